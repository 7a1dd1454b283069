using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Bots;

// Getting about a map whose lands lie apart: a teleport of the map carries the hero to the land of his goal.
public sealed partial class CampaignBot
{
    /// <summary>Steps into an open teleport of this map whose far end lies nearer the goals than the hero stands.</summary>
    private bool CrossTowards(IReadOnlyCollection<Entity> goals)
    {
        if (goals.Count == 0)
            return false;
        var points = game.World.Singleton<C_CurrentMapConfig>().MapConfig.MapPoints;
        float Gap(Vector3 from) => goals.Min(goal => Vector3.Distance(from, goal.Get<LocalTransform>().Position));

        var here = Gap(game.HeroPosition);
        var teleport = game
            .World.Query<C_TeleportConfig>()
            .Where(teleport => teleport.IsShownAndUnlocked())
            .Select(teleport =>
                (
                    Entity: teleport,
                    End: points.GetHeroSpawnPoint(teleport.Get<C_TeleportConfig>().Config.TargetSpawnPoint)
                )
            )
            // Only to other land: a way to the far end on foot would be walked instead.
            .Where(way => way.End != null && Gap(way.End.Position) < here && !CanWalkTo(way.End.Position))
            .OrderBy(way => Gap(way.End!.Position))
            .Select(way => way.Entity)
            .FirstOrDefault(game.CanWalkTo);
        if (teleport.IsNull)
            return false;

        // Carried off is a jump between two frames; a long walk to the teleport is not.
        var (last, gone) = (game.HeroPosition, false);
        bool HasGone()
        {
            var now = game.HeroPosition;
            gone |= game.Hero.IsEnabled<C_Respawn>() || Vector3.Distance(now, last) > 4;
            last = now;
            return gone;
        }
        game.WalkTo(teleport, until: () => HasGone() || IsInterrupted());
        game.TryRunUntil(() => HasGone() || IsInterrupted(), seconds: 5);
        return true;
    }

    /// <summary>
    /// Runs away from the target for a second, or until <paramref name="isClear"/> holds: an object that answers a hero
    /// who comes into its area does not answer one who stands in it already.
    /// </summary>
    private void StepAwayFrom(Entity target, Func<bool>? isClear = null)
    {
        var away = game.HeroPosition - target.Get<LocalTransform>().Position;
        for (var frame = 0; frame < 60 && isClear?.Invoke() != true && game.HasControl && !IsInterrupted(); frame++)
            game.Steer(away);
        game.StopWalking();
    }

    /// <summary>Whether the hero can walk near a point; a spawn point may lie in a collider that it was placed past.</summary>
    private bool CanWalkTo(Vector3 point) => new PathFinder(game.World).Find(point, reach: 3) != null;
}
