/*
 * Finds the tool type for the nearest listed target and hands the first matching tool to
 * ToolUtils; it follows S_HeroFOV to read a fresh list.
 */
namespace Zentharo.Game.Client.Heroes;

/// <summary>Puts the tool for the nearest target into the hero's hand.</summary>
[UpdateAfter(typeof(S_HeroFOV))]
public sealed class S_HeroToolInteractionDetector(ChangesManager changes) : HeroSystem
{
    protected override void OnUpdate()
    {
        var targets = Hero.Buffer<CS_HeroAttackableEntities>();
        // With nothing in sight, the hero keeps the tool he holds.
        if (targets.Count == 0)
            return;

        var position = Hero.Get<LocalTransform>().Position;
        var wanted = HeroTargets.ToolFor(
            FieldOfViewMathUtils.GetToolTypeForNearestActiveAttackableEntities(position, targets)
        );
        foreach (var tool in World.Query<C_ToolTag, C_ToolType>())
        {
            if (tool.Get<C_ToolType>().ToolType != wanted)
                continue;
            ToolUtils.TakeInHand(Hero, tool, changes);
            return;
        }
    }
}
