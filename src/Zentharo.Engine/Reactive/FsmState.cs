namespace Zentharo.Engine.Reactive;

/// <summary>One state of a <see cref="Fsm{TState}"/>.</summary>
public abstract class FsmState
{
    /// <summary>The machine that holds this state; set just before <see cref="Init"/>.</summary>
    public object? Owner { get; internal set; }

    /// <summary>Runs once, when the state is added to its machine.</summary>
    public virtual void Init() { }

    public virtual void OnEnter() { }

    /// <summary>Runs in every logic step of the machine while this state is active.</summary>
    public virtual void OnLogic() { }

    public virtual void OnExit() { }
}
