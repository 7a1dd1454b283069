/*
 * Steps an iterator of waits from frame to frame. Begin runs the first step at once, then Update
 * serves every wait but the end-of-frame ones, which are left to EndFrame, and all three go
 * through Resume. Running out of steps, an exception or Stop ends it.
 */
namespace Zentharo.Engine.Scenes;

/// <summary>A method that runs over several frames; see <see cref="Behaviour.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly Behaviour owner;
    private readonly IEnumerator<Wait> steps;
    private readonly (int, int) epoch;
    private long waitingSinceFrame;
    private float secondsWaited;
    private bool isOver;

    internal Routine(Behaviour owner, IEnumerable<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps.GetEnumerator();
        // Kept from the start, so that a later change in either counter makes IsRunning false.
        epoch = OwnerEpoch;
        isOver = !owner.Node.ActiveInHierarchy;
    }

    public bool IsRunning => !isOver && !owner.IsDestroyed && epoch == OwnerEpoch;

    private (int, int) OwnerEpoch => (owner.RoutineEpoch, owner.Node.Deactivations);

    public void Stop() => isOver = true;

    internal void Begin() => Resume(default);

    internal void Update()
    {
        // A routine that already stepped in this frame must not step again or count this frame's
        // time.
        if (!IsRunning || steps.Current.IsEndOfFrame || GameTime.FrameCount == waitingSinceFrame)
            return;
        secondsWaited += GameTime.Delta;
        Resume(steps.Current);
    }

    internal void EndFrame()
    {
        if (IsRunning && steps.Current.IsEndOfFrame)
            Resume(default);
    }

    private void Resume(Wait wait)
    {
        try
        {
            // Inside the try, because a wait's condition can throw too.
            if (!IsRunning || !wait.IsOver(GameTime.FrameCount - waitingSinceFrame, secondsWaited))
                return;
            waitingSinceFrame = GameTime.FrameCount;
            secondsWaited = 0;
            if (!steps.MoveNext())
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }
}
