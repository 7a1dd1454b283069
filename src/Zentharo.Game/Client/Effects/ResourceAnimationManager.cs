/*
 * PlayResourceAnimation spawns a capped number of tokens and joins their flights into one
 * sequence, with the caller's callback placed on the same timeline. The type picks the path and
 * its settings: an arc to a fixed point, or a rise followed by homing. Running sequences are kept
 * in currentSequences until they complete, which lets StopAllAnimations, and Dispose through it,
 * finish them early.
 */
namespace Zentharo.Game.Client.Effects;

/// <summary>Flies the tokens of an item through the world when it changes hands.</summary>
public sealed class ResourceAnimationManager : IManager, IDisposable
{
    private readonly SettingsManager settings = ManagerFactory.GetManager<SettingsManager>();
    private readonly ResourceManager resources = ManagerFactory.GetManager<ResourceManager>();
    private readonly List<Sequence> currentSequences = [];

    private ResourceAnimationSettings Settings => settings.ResourceAnimationSettings;

    /// <summary>Nothing flies, and nobody is called, for an amount of zero or an item that has no token.</summary>
    /// <param name="insertedCallback">Runs once, about when the tokens arrive, with their number.</param>
    public void PlayResourceAnimation(
        ResourceAnimationType type,
        Node start,
        Node end,
        ItemAmount item,
        Action<int>? insertedCallback = null
    )
    {
        var key = AssetKeys.Of(item.ItemType);
        // The cap also limits what the callback receives: for an amount of 50 and a cap of 10, it
        // is told 10.
        var count = Math.Min(item.Amount, Settings.GetResourceAnimationSettings(type).MaxResourceAmount);
        if (count <= 0 || !resources.HasResource(key))
            return;

        var animation = new Sequence();
        for (var i = 0; i < count; i++)
        {
            if (resources.Spawn<ResourceObjectView>(key) is { } token)
                animation.Insert(
                    0,
                    Fly(type, token.Node, start.Position, end).OnComplete(() => resources.Despawn(token))
                );
        }
        if (insertedCallback is not null)
            animation.InsertCallback(CallbackDelay(type), () => insertedCallback(count));
        currentSequences.Add(animation.OnComplete(() => currentSequences.Remove(animation)));
    }

    /// <summary>Finishes every running flight at once: the tokens go back and each callback runs.</summary>
    public void StopAllAnimations()
    {
        // Completing a sequence removes it from the list through its own OnComplete, so the loop
        // takes the first entry afresh each time instead of enumerating.
        while (currentSequences.Count > 0)
        {
            var first = currentSequences[0];
            first.Kill(complete: true);
            // A flight that its host has already stopped completes no more.
            currentSequences.Remove(first);
        }
    }

    public void Dispose() => StopAllAnimations();

    private float CallbackDelay(ResourceAnimationType type)
    {
        // The mining settings time the callback for every type. With an ascent of 0.3 and a move
        // of 0.5, it runs at 0.8 for MineDeposit and at 0.5 otherwise.
        var mine = Settings.MineResourceAnimationSettings;
        return mine.MoveToTargetDuration + (type == ResourceAnimationType.MineDeposit ? mine.AscentDuration : 0);
    }

    private Sequence Fly(ResourceAnimationType type, Node token, Vector3 start, Node end)
    {
        // Placed before the flight is built, because both path builders read the token's position
        // as their start.
        token.Position = start;
        token.Rotation = RandomRotation();
        var flight = type switch
        {
            ResourceAnimationType.UnlockPlatform => Arc(token, end.Position, Settings.UnlockHexAnimationSettings),
            ResourceAnimationType.MineDeposit => RiseAndHome(token, end, Settings.MineResourceAnimationSettings),
            _ => RiseAndHome(token, end, Settings.Printer3DRewardResourceAnimationSettings),
        };
        // The turn lasts as long as the finished path, so it is added last, at time 0 to run
        // alongside.
        return flight.Insert(0, token.TweenRotation(RandomRotation(), flight.Duration));
    }

    /// <summary>Leaps out of its source, then follows the target wherever that walks.</summary>
    private static Sequence RiseAndHome(Node token, Node target, MineResourceAnimationSettings flight)
    {
        var top = token.Position + RandomLift(flight);
        // Tweens a progress value, not a position, so that the target's position is read anew at
        // each step; at progress 1 the token is exactly on it.
        var homing = Tween.Value(
            0f,
            1f,
            flight.MoveToTargetDuration,
            progress => token.Position = Vector3.Lerp(top, target.Position, progress)
        );
        return new Sequence()
            .Append(token.TweenPosition(top, flight.AscentDuration).SetEase(flight.AscentEase))
            .Append(homing.SetEase(flight.MoveToTargetEase));
    }

    private static Sequence Arc(Node token, Vector3 end, UnlockHexAnimationSettings flight)
    {
        // The peak lies a share of the way along the line, then is lifted. From x 0 to x 10 with a
        // factor of 0.5 and HighestY 3, it is at x 5, 3 above the line, before the random shift.
        var top = Vector3.Lerp(token.Position, end, flight.HighestPointYFactor) + RandomLift(flight);
        return new Sequence().Append(
            token.TweenPath([top, end], flight.MoveToTargetDuration).SetEase(flight.MoveToTargetEase)
        );
    }

    /// <summary>
    /// The random part is scaled per axis: a delta of (1, 0, 1) scatters the peak sideways by up to
    /// 1 and leaves its height alone.
    /// </summary>
    private static Vector3 RandomLift(ResourceAnimationSettingsBase flight) =>
        new Vector3(0, flight.HighestY, 0) + flight.HighestPointDeltaVector * RandomVector(-1, 1);

    private static Quaternion RandomRotation()
    {
        var angles = RandomVector(0, 360);
        return Rotations.Euler(angles.X, angles.Y, angles.Z);
    }

    private static Vector3 RandomVector(float min, float max) =>
        new(Rng.Range(min, max), Rng.Range(min, max), Rng.Range(min, max));
}
