/*
 * Shows the level and experience held in the hero's inventory: SetWorld sets both once, and later
 * changes arrive through OnAmountChanged.
 */
using R3;

namespace Zentharo.Game.UI.Hud;

/// <summary>Follows the hero's level and experience.</summary>
public sealed class ExperiencePanel : HudPanel, IRewardDestination
{
    private SoundManager sounds = null!;

    public required ExperiencePanelView View { get; init; }

    [Inject]
    public void Init(ConfigManager configs, StandardAnimationManager animations, SoundManager soundManager)
    {
        sounds = soundManager;
        View.Init(animations, configs.GameConfig.HeroConfig.ExperienceLevels);
    }

    public override void SetWorld(EntityWorld world)
    {
        var inventory = InventoryUtils.GetHeroInventory(world)!;
        // Set directly and not through OnAmountChanged, so that entering a world plays no level-up
        // sound.
        View.SetLevel(inventory.GetItemAmount(ItemType.HeroLevel));
        View.SetExperience(inventory.GetItemAmount(ItemType.Experience));
        // Added reports an item's first entry, Replaced a new amount for one already there; both
        // are needed to catch the first experience gained.
        inventory.StackableItems.Added.Subscribe(item => OnAmountChanged(item.Key, item.Value)).AddTo(Subscriptions);
        inventory
            .StackableItems.Replaced.Subscribe(item => OnAmountChanged(item.Key, item.NewValue))
            .AddTo(Subscriptions);
    }

    public Vector3? FindDestination(ItemType item) => item == ItemType.Experience ? View.ExpSlider.Node.Position : null;

    private void OnAmountChanged(ItemType type, int amount)
    {
        // The amount is the new total, not the gain: going from level 4 to 5 passes 5.
        if (type == ItemType.HeroLevel)
        {
            sounds.PlaySound(SoundType.LvlReceive);
            View.SetLevel(amount);
        }
        else if (type == ItemType.Experience)
            View.SetExperience(amount);
    }
}
