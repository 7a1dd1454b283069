namespace Zentharo.Game.Views;

/// <summary>Passes the events of animation clips on to a view.</summary>
public abstract class AnimationEventHandler<TEvent> : Behaviour
    where TEvent : struct, Enum
{
    public event Action<TEvent>? OnTriggered;

    public void AnimationTrigger(TEvent value) => OnTriggered?.Invoke(value);
}
