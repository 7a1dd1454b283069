/*
 * Rebuilds the hero's CS_HeroAttackableEntities from the attackable children of the hexes in reach
 * and then from living, shown monsters. S_HeroToolInteractionDetector reads the list to choose a
 * tool, S_HeroActiveToolAttackableCalculator to count targets, and S_HeroToolInteraction to land
 * the blow.
 */
namespace Zentharo.Game.Client.Heroes;

/// <summary>Lists the deposits, then the monsters, that reach into the sector in front of the hero.</summary>
public sealed class S_HeroFOV : HeroSystem
{
    private readonly List<Entity> hexesInReach = [];

    private Dictionary<int, Entity> Hexes => field ??= World.Singleton<C_HexesCache>().Hexes;

    protected override void OnUpdate()
    {
        // Cleared before the respawn check, so that a fallen or teleporting hero keeps no old
        // targets.
        Hero.Buffer<CS_HeroAttackableEntities>().Clear();
        if (IsRespawning)
            return;

        HexEntityHelper.GetHexesForCurrentHeroPosition(Hexes, Hero.Get<LocalTransform>().Position, hexesInReach);
        foreach (var hex in hexesInReach)
        {
            foreach (var child in hex.Buffer<CS_HexChildrenGO>())
            {
                if (HeroTargets.IsAttackable(child.GOEntity))
                    ListIfInSight(child.GOEntity);
            }
        }

        foreach (
            var monster in World.Query<C_MonsterViewController, CS_Collider, C_IsAlive, C_LockableShowState_Shown>()
        )
            ListIfInSight(monster);
    }

    private void ListIfInSight(Entity candidate)
    {
        foreach (var element in candidate.Buffer<CS_Collider>())
        {
            // The sector test needs a centre and a radius, so a rect is logged and passed over.
            if (element.Collider.ColliderType == ColliderType.Rect)
                LoggerUtils.Error("FOV_system", "Attackable Entity contain rect collider");
            else if (IsInSight(element.Collider))
                Hero.Buffer<CS_HeroAttackableEntities>().Add(new(candidate));
        }
    }

    /// <summary>
    /// The sector sits on the view's node, not on LocalTransform, so C_HeroView must be there
    /// first; S_BuildHero adds it.
    /// </summary>
    private bool IsInSight(in ColliderData circle)
    {
        var config = Hero.Get<C_HeroConfig>().HeroConfig;
        return FieldOfViewMathUtils.DoesCircleOverlapSector(
            circle.LocalTransform.Position,
            circle.WidthOrRadius,
            Hero.Get<C_HeroView>().View.Node,
            config.FieldOfViewAngle,
            config.FieldOfViewDistance
        );
    }
}
