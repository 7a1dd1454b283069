namespace Zentharo.Game.World;

/// <summary>The phase of a timed process: a cooldown, a contract, a unit state or an interaction.</summary>
public enum ProcessState
{
    JustStarted = 0,
    InProcess = 1,
    JustFinished = 2,
}
