/*
 * Compares each tool's level with the inventory in every update, so an upgrade is noticed without
 * an event. An upgrade refreshes the base values, asks for a new model and takes the tool in hand.
 */
namespace Zentharo.Game.Client.Tools;

/// <summary>Brings each tool to the tier that the hero last obtained, and puts a new one into their hand.</summary>
public sealed class S_ToolUpgrade(ChangesManager changes, ConfigManager configs) : HeroSystem
{
    protected override void OnUpdate()
    {
        var inventory = Hero.Get<C_Inventory>().Inventory;
        foreach (var tool in World.Query<C_ToolTag, C_ToolType, C_Level>())
        {
            // The cast needs each tool type to have the same number as its item type.
            var level = inventory.GetLastObtainedItemTier((ItemType)tool.Get<C_ToolType>().ToolType);
            if (level != tool.Get<C_Level>().Level)
                Upgrade(tool, level);
        }
    }

    private void Upgrade(Entity tool, int level)
    {
        var type = tool.Get<C_ToolType>().ToolType;
        // Stored before the tier is looked up, so a missing tier is logged once and not in every
        // update.
        tool.Set(new C_Level(level));
        if (configs.GameConfig.ToolsConfig.GetTool(type).GetTierConfig(level) is not { } tier)
        {
            LoggerUtils.Error(nameof(S_ToolUpgrade), $"The tool {type} has no tier {level}");
            return;
        }

        // Halves round to the even number: a damage of 2.5 becomes 2, and 3.5 becomes 4.
        var (damage, speed) = (tool.Get<C_ToolDamage>(), tool.Get<C_InteractionSpeed>());
        (damage.Base, damage.IsNeedRecalculate) = ((int)MathF.Round(tier.Damage, MidpointRounding.ToEven), true);
        (speed.Base, speed.IsNeedRecalculate) = (tier.SwingAnimationSpeedMultiplier, true);
        tool.SetEnabled<C_CalculatableValueDirtyTag>(true).SetEnabled<C_ToolUpgradeRequestedTag>(true);
        ToolUtils.TakeInHand(Hero, tool, changes);
    }
}
