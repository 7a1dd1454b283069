/*
 * Runs each new routine's first step at once and lists it only if it is still running. Update
 * drops ended routines after its pass; EndFrame leaves them listed until then.
 */
namespace Zentharo.Engine.Scenes;

/// <summary>The waiting routines, resumed in the order in which they were started.</summary>
internal static class Routines
{
    private static readonly List<Routine> Waiting = [];

    static Routines() => HostState.OnReset(Waiting.Clear);

    public static Routine Start(Behaviour owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routine.Begin();
        if (routine.IsRunning)
            Waiting.Add(routine);
        return routine;
    }

    public static void Update()
    {
        for (var i = 0; i < Waiting.Count; i++)
            Waiting[i].Update();
        Waiting.RemoveAll(static routine => !routine.IsRunning);
    }

    public static void EndFrame()
    {
        // The count is taken beforehand, so a routine started during this pass waits for the next
        // one.
        for (int i = 0, count = Waiting.Count; i < count && i < Waiting.Count; i++)
            Waiting[i].EndFrame();
    }
}
