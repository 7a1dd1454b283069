/*
 * Drives C_Interaction through JustStarted, InProcess and JustFinished by testing the hero's first
 * collider against an entity's interactable areas. An update first advances the interactions
 * already running, then tries to start new ones on the hero's hex, on its neighbours and among the
 * entities with C_NonStaticInteractable. The enabled flag of C_Interaction marks one as running,
 * and changes of state are passed to ChangesManager. It follows the collider update, so that the
 * areas are tested against where the hero now stands.
 */
namespace Zentharo.Game.Client.Heroes;

/// <summary>Starts, runs and finishes the interactions with the objects in whose areas the hero stands.</summary>
[UpdateAfter(typeof(S_HeroMovableColliderUpdate))]
public sealed class S_HeroCheckInteractableColliders(ChangesManager changes) : HeroSystem
{
    private Dictionary<int, Entity> Hexes => field ??= World.Singleton<C_HexesCache>().Hexes;

    protected override void OnUpdate()
    {
        var coords = HexMathUtils.GetHexCoordsFromPoint(Hero.Get<LocalTransform>().Position);
        if (!Hexes.TryGetValue(coords.ToId(), out var hex))
        {
            LoggerUtils.Error("HeroCheckInteractableCollidersSystem", $"Hero on not existing hex {coords}");
            return;
        }

        // Running ones go first, so that one started below stays JustStarted until the next
        // update, which makes it InProcess or, if the hero has left, JustFinished.
        foreach (var running in World.Query<C_Interaction>())
            CheckInteraction(running);

        CheckHex(hex);
        foreach (var (_, neighbor) in hex.Buffer<CS_HexNeighbors>())
            CheckHex(neighbor);
        foreach (var moving in World.Query<C_NonStaticInteractable>())
            TryStart(moving);
    }

    /// <summary>
    /// The body is taken as a circle. For a sector, HeightOrAngle holds the angle and WidthOrRadius
    /// the reach.
    /// </summary>
    private static bool CheckColliders(in ColliderData area, in ColliderData body) =>
        area.ColliderType == ColliderType.Sector
            ? FieldOfViewMathUtils.DoesCircleOverlapSector(
                body.LocalTransform.Position,
                body.WidthOrRadius,
                area.LocalTransform,
                area.HeightOrAngle,
                area.WidthOrRadius
            )
            : ColliderUtils.AreCollidersOverlaps(body, area);

    private void CheckInteraction(Entity entity)
    {
        ref var interaction = ref entity.Get<C_Interaction>();
        if (interaction.State == ProcessState.JustFinished)
        {
            // Deferred, so that the next interaction cannot start in this same frame.
            Commands.SetEnabled<C_Interaction>(entity, false);
            changes.AppendChanges<C_Interaction>(entity);
            return;
        }

        var state = IsHeroInAreaOf(entity) ? ProcessState.InProcess : ProcessState.JustFinished;
        // A hero who simply stays in the area reports nothing new.
        if (state == interaction.State)
            return;
        interaction.State = state;
        changes.AppendChanges<C_Interaction>(entity);
    }

    private void CheckHex(Entity hex)
    {
        if (!hex.Has<CS_HexChildrenGO>())
            return;
        foreach (var child in hex.Buffer<CS_HexChildrenGO>())
            TryStart(child.GOEntity);
    }

    private void TryStart(Entity entity)
    {
        // The flag is set at once on a start, so an entity met again in the same update is
        // skipped.
        if (!entity.Has<C_Interaction>() || entity.IsEnabled<C_Interaction>() || !IsHeroInAreaOf(entity))
            return;

        entity
            .Set(new C_Interaction(ProcessState.JustStarted, (float)GameTime.Seconds))
            .SetEnabled<C_Interaction>(true);
        changes.AppendChanges<C_Interaction>(entity);
    }

    private bool IsHeroInAreaOf(Entity entity)
    {
        // A fallen hero counts as outside, which also finishes what was running.
        if (!Hero.IsEnabled<C_IsAlive>() || !entity.IsEnabled<CS_InteractableColliders>())
            return false;

        var body = Hero.Buffer<CS_Collider>()[0].Collider;
        foreach (var area in entity.Buffer<CS_InteractableColliders>())
        {
            if (CheckColliders(area.Collider, body))
                return true;
        }
        return false;
    }
}
