namespace Zentharo.Engine.Tweening;

/// <summary>A tween of one value. The start value is read once, when the tween first moves, and restarts reuse it.</summary>
public sealed class Tween<T> : Tween
    where T : struct
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly T to;
    private readonly Func<T, T, float, T> blend;
    private T? start;

    /// <param name="blend">The value between start and end at a progress, which may lie outside 0 to 1.</param>
    public Tween(Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> blend)
    {
        (this.get, this.set, this.to, this.blend) = (get, set, to, blend);
        Duration = Math.Max(seconds, 0);
    }

    /// <summary>Gives the start value, and applies it at once.</summary>
    public Tween<T> From(T value)
    {
        start = value;
        set(value);
        return this;
    }

    private protected override void Show(double time, bool innerCallbacks)
    {
        start ??= get();
        set(blend(start.Value, to, ProgressAt(time) + (LoopType == LoopType.Incremental ? Pass : 0)));
    }
}
