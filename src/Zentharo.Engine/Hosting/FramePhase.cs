namespace Zentharo.Engine.Hosting;

/// <summary>The steps of one frame, in the order in which they run.</summary>
public enum FramePhase
{
    /// <summary>Posted work runs and awaits resume.</summary>
    Continuations,
    Input,
    Behaviours,
    Worlds,
    Routines,

    /// <summary>After all the worlds, so that a clip event's mark is read before any clean-up removes it.</summary>
    Animators,
    Tweens,

    /// <summary>Whatever follows the frame's final placements: particles, trails, sounds.</summary>
    Effects,
    Layout,

    /// <summary>End-of-frame routines, then deferred destruction.</summary>
    EndOfFrame,
    Drawing,
}
