namespace Zentharo.Engine.Tweening;

/// <summary>Advances every tween that no sequence owns, oldest first.</summary>
internal static class TweenRunner
{
    private static readonly List<Tween> Tweens = [];

    static TweenRunner()
    {
        FrameLoop.Add(FramePhase.Tweens, Update);
        HostState.OnReset(AbandonAll);
    }

    public static int Count => Tweens.Count;

    public static void Add(Tween tween) => Tweens.Add(tween);

    private static void Update()
    {
        // A tween that a callback makes here waits for the next frame, or a chain of short ones would never end.
        for (int i = 0, count = Tweens.Count; i < count && i < Tweens.Count; i++)
            if (!Tweens[i].IsRetired)
                Advance(Tweens[i]);
        Tweens.RemoveAll(static tween => tween.IsRetired);
    }

    private static void Advance(Tween tween)
    {
        try
        {
            tween.Advance(GameTime.Delta);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            tween.Kill();
        }
    }

    private static void AbandonAll()
    {
        foreach (var tween in Tweens)
            tween.Abandon();
        Tweens.Clear();
    }
}
