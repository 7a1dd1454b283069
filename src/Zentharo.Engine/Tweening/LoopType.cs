namespace Zentharo.Engine.Tweening;

public enum LoopType
{
    /// <summary>Every pass begins at the start value.</summary>
    Restart,

    /// <summary>Every second pass runs backward.</summary>
    Yoyo,

    /// <summary>Every pass goes on from where the last one ended. A sequence restarts instead.</summary>
    Incremental,
}
