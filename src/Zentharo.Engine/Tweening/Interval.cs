namespace Zentharo.Engine.Tweening;

/// <summary>A tween that only takes time. With no length and a completion, it is a sequence's callback.</summary>
internal sealed class Interval : Tween
{
    public Interval(float seconds) => Duration = Math.Max(seconds, 0);

    private protected override void Show(double time, bool innerCallbacks) { }
}
