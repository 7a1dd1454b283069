namespace Zentharo.Engine.Hosting;

/// <summary>Steps by phase. A change made while a phase runs counts from its next run.</summary>
internal sealed class FrameSteps
{
    private readonly Action?[] byPhase = new Action?[Enum.GetValues<FramePhase>().Length];

    public void Add(FramePhase phase, Action step) => byPhase[(int)phase] += step;

    public void Remove(FramePhase phase, Action step) => byPhase[(int)phase] -= step;

    public void Run(FramePhase phase) => Guarded.Raise(byPhase[(int)phase]);
}
