namespace Zentharo.Game.World;

/// <summary>An eased move between two points. Unlike a tween it can start afresh in every frame without allocating.</summary>
public sealed class CameraSlide
{
    private (Vector3 From, Vector3 To, float Seconds, Ease Ease) course;
    private float elapsed;

    public bool IsRunning { get; private set; }

    public void Start(Vector3 from, Vector3 to, float seconds, Ease ease) =>
        (course, elapsed, IsRunning) = ((from, to, seconds, ease), 0, true);

    public Vector3 Advance(float delta)
    {
        elapsed += delta;
        IsRunning = elapsed < course.Seconds;
        return IsRunning
            ? Vector3.Lerp(course.From, course.To, course.Ease.Evaluate(elapsed / course.Seconds))
            : course.To;
    }
}
