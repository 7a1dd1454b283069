namespace Zentharo.Game.Client.Heroes;

public static class HeroTargets
{
    /// <summary>The one tool that works on a deposit or a monster.</summary>
    public static ToolType ToolFor(Entity target)
    {
        if (target.Has<C_ResourceDepositTag>())
            return target.Get<C_ResourceDepositTypeConfig>().DepositTypeConfig.ToolType;
        return target.Has<C_MonsterTag>() ? ToolType.Sword : ToolType.Pickaxe;
    }

    /// <summary>Whether a map object can be struck now: a deposit or a breakable with health left.</summary>
    public static bool IsAttackable(Entity entity) =>
        entity.IsEnabled<C_AttackableTag>()
        && entity.IsEnabled<CS_Collider>()
        && entity.Get<C_HealthPoints>().HealthPoints > 0;

    public static bool Fits(Entity tool, Entity target) =>
        (target.Has<C_ResourceDepositTag>() || target.Has<C_MonsterViewController>())
        && ToolFor(target) == tool.Get<C_ToolType>().ToolType;
}
