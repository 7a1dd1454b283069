namespace Zentharo.Engine.Hosting;

/// <summary>The steps that the engine's subsystems run in every frame of every host.</summary>
public static class FrameLoop
{
    internal static FrameSteps Steps { get; } = new();

    /// <summary>
    /// Adds a step for the life of the process, so call it from a static constructor. A step that belongs to one host
    /// goes to <see cref="GameHost.AddStep"/>.
    /// </summary>
    public static void Add(FramePhase phase, Action step) => Steps.Add(phase, step);
}
