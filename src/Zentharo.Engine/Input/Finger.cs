namespace Zentharo.Engine.Input;

/// <summary>Turns what a device reports about one finger, at any rate, into one phase a frame.</summary>
internal sealed class Finger(int id)
{
    private readonly Queue<(TouchPhase Phase, Vector2 Position)> reports = new();
    private bool reportedDown;
    private bool down;
    private Vector2 lastPosition;

    public int Id => id;

    public void Report(TouchPhase phase, Vector2 position)
    {
        if (reportedDown == (phase == TouchPhase.Began))
            return;

        reportedDown = phase is TouchPhase.Began or TouchPhase.Moved;
        reports.Enqueue((phase, position));
    }

    /// <summary>This frame's touch, or null while the finger is off the screen.</summary>
    public Touch? Advance()
    {
        if (!reports.TryDequeue(out var report))
            return down ? new Touch(id, TouchPhase.Stationary, lastPosition) : null;

        while (report.Phase == TouchPhase.Moved && reports.TryPeek(out var next) && next.Phase == TouchPhase.Moved)
            report = reports.Dequeue();

        var (phase, position) = report;
        if (phase == TouchPhase.Cancelled)
            position = lastPosition;
        if (phase == TouchPhase.Moved && position == lastPosition)
            phase = TouchPhase.Stationary;

        var touch = new Touch(id, phase, position, down ? position - lastPosition : Vector2.Zero);
        lastPosition = position;
        down = !touch.IsOver;
        return touch;
    }
}
