namespace Zentharo.Game.Client.Heroes;

/// <summary>Counts the targets of the tool in hand; the hero swings while there are any.</summary>
public sealed class S_HeroActiveToolAttackableCalculator : HeroSystem
{
    protected override void OnUpdate()
    {
        var count = 0;
        foreach (var target in Hero.Buffer<CS_HeroAttackableEntities>())
        {
            if (!IsRespawning && HeroTargets.Fits(ActiveTool, target.E_attackable))
                count++;
        }
        Hero.Set(new C_AttackableEntitiesCountInFOVOfActiveTool(count));
    }
}
