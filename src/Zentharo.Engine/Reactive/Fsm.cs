using Stateless;

namespace Zentharo.Engine.Reactive;

/// <summary>
/// A state machine whose transitions are made at once, even from inside an enter step. It starts in the first state
/// added, unless <see cref="SetStartState"/> names another.
/// </summary>
public class Fsm<TState>
    where TState : notnull
{
    private readonly Dictionary<TState, (FsmState State, List<Condition> Exits)> states = [];
    private readonly StateMachine<TState, object> machine;
    private bool isExiting;

    public Fsm()
    {
        machine = new StateMachine<TState, object>(() => ActiveKey, key => ActiveKey = key, FiringMode.Immediate);
        machine.OnUnhandledTrigger((_, _) => { });
    }

    public bool IsStarted { get; private set; }

    /// <summary>The active state's key; before <see cref="Init"/>, the start state's.</summary>
    public TState ActiveKey { get; private set; } = default!;

    /// <summary>Null before <see cref="Init"/>.</summary>
    public FsmState? ActiveState => IsStarted ? states[ActiveKey].State : null;

    public void AddState(TState key, FsmState state)
    {
        if (states.Count == 0)
            ActiveKey = key;
        states.Add(key, (state, []));
        machine.Configure(key).OnEntry(state.OnEnter).OnExit(() => Exit(state));
        state.Owner = this;
        state.Init();
    }

    public void AddState(TState key, Action? onEnter = null, Action? onLogic = null, Action? onExit = null) =>
        AddState(key, new InlineState(onEnter, onLogic, onExit));

    public void SetStartState(TState key)
    {
        if (IsStarted)
            throw new InvalidOperationException("The machine has already started.");
        ActiveKey = key;
    }

    /// <summary>
    /// Adds a transition that is tried in every logic step, after those added before it. A state may lead to itself.
    /// </summary>
    public void AddTransition(TState from, TState to, Func<bool> when)
    {
        var condition = new Condition(when);
        states[from].Exits.Add(condition);
        Permit(from, to, condition);
    }

    /// <summary>Enters the start state.</summary>
    public void Init()
    {
        if (IsStarted)
            throw new InvalidOperationException("The machine has already started.");
        IsStarted = true;
        ActiveState!.OnEnter();
    }

    /// <summary>Takes the first transition whose condition holds, if any, then runs the active state's logic.</summary>
    public virtual void OnLogic()
    {
        if (!IsStarted)
            return;
        foreach (var exit in states[ActiveKey].Exits)
        {
            if (!exit.Holds())
                continue;
            Fire(exit);
            break;
        }
        ActiveState!.OnLogic();
    }

    private protected void Permit(TState from, TState to, object trigger)
    {
        if (from.Equals(to))
            machine.Configure(from).PermitReentry(trigger);
        else
            machine.Configure(from).Permit(trigger, to);
    }

    private protected void Fire(object trigger)
    {
        // A state that is being left has chosen its way out; firing again would exit it a second time, without end.
        if (IsStarted && !isExiting)
            machine.Fire(trigger);
    }

    private void Exit(FsmState state)
    {
        isExiting = true;
        try
        {
            state.OnExit();
        }
        finally
        {
            isExiting = false;
        }
    }

    private sealed class Condition(Func<bool> holds)
    {
        public bool Holds() => holds();
    }

    private sealed class InlineState(Action? onEnter, Action? onLogic, Action? onExit) : FsmState
    {
        public override void OnEnter() => onEnter?.Invoke();

        public override void OnLogic() => onLogic?.Invoke();

        public override void OnExit() => onExit?.Invoke();
    }
}

/// <summary>A state machine that is also driven by triggers.</summary>
public class Fsm<TState, TTrigger> : Fsm<TState>
    where TState : notnull
    where TTrigger : notnull
{
    public void AddTransition(TState from, TState to, TTrigger trigger) => Permit(from, to, trigger);

    /// <summary>Takes the active state's transition for this trigger; with none, does nothing.</summary>
    public void Trigger(TTrigger trigger) => Fire(trigger);
}

/// <summary>A trigger-driven state machine whose states share <see cref="Data"/>.</summary>
public class Fsm<TData, TState, TTrigger>(TData data) : Fsm<TState, TTrigger>
    where TState : notnull
    where TTrigger : notnull
{
    public TData Data => data;
}
