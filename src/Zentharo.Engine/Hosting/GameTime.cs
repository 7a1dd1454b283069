namespace Zentharo.Engine.Hosting;

/// <summary>Time as the frames count it. Every value is constant within a frame.</summary>
public static class GameTime
{
    /// <summary>The longest step of game time, so that a stall cannot carry a unit through a wall.</summary>
    public const float MaxDelta = 0.1f;

    private static double seconds;

    /// <summary>Seconds of game time since the last frame, at most <see cref="MaxDelta"/>.</summary>
    public static float Delta { get; private set; }

    /// <summary>Seconds of game time since the host started.</summary>
    public static float Seconds => (float)seconds;

    /// <summary>Seconds since the last frame, stalls included.</summary>
    public static float RealDelta { get; private set; }

    /// <summary>Seconds since the host started, stalls included.</summary>
    public static double RealSeconds { get; private set; }

    /// <summary>The number of the current frame: 0 before the first, 1 during it.</summary>
    public static int FrameCount { get; private set; }

    internal static void Advance(float realDelta)
    {
        RealDelta = Math.Max(realDelta, 0);
        RealSeconds += RealDelta;
        Delta = Math.Min(RealDelta, MaxDelta);
        seconds += Delta;
        FrameCount++;
    }

    /// <summary>A frame in which no game time passes, as in the background: only real time and the count go on.</summary>
    internal static void AdvanceInBackground(float realDelta)
    {
        RealDelta = Math.Max(realDelta, 0);
        RealSeconds += RealDelta;
        Delta = 0;
        FrameCount++;
    }

    internal static void Reset()
    {
        seconds = RealSeconds = 0;
        Delta = RealDelta = 0;
        FrameCount = 0;
    }
}
