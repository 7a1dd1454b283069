namespace Zentharo.Game.App;

/// <summary>A state that fires triggers on its machine and reads that machine's data.</summary>
public abstract class BaseStateWithCastedFSM<TData, TStateType, TTriggerType> : FsmState
    where TStateType : notnull
    where TTriggerType : notnull
{
    protected Fsm<TData, TStateType, TTriggerType> Fsm => (Fsm<TData, TStateType, TTriggerType>)Owner!;
}
