/*
 * Shows how many of a raid map's monsters are dead, and swaps that for a button to the reward
 * popup once the raid is completed. SetWorld hides the panel on other maps; on a raid map it takes
 * the total from the map config and subscribes to kills and to the raid's state. Kills redraw the
 * count, but only the state component decides when the button appears.
 */
using System.Text;
using R3;

namespace Zentharo.Game.UI.Raids;

/// <summary>The raid's one quest on the HUD: kill every monster of the map, then collect the reward.</summary>
public sealed class RaidQuestPanel : HudPanel
{
    private readonly StringBuilder progress = new();
    private EntityWorld? world;
    private Entity raids;
    private int killedMonstersCount;
    private int monstersOnMapCount;

    public required Node ActiveQuestPanel { get; init; }
    public required SoundButton CompleteButton { get; init; }
    public required Slider ProgressSlider { get; init; }
    public required Label ProgressText { get; init; }

    public override void SetWorld(EntityWorld world)
    {
        var map = world.Singleton<C_CurrentMapConfig>().MapConfig;
        // Returns before any subscription is made, so on other maps the panel stays hidden and
        // idle.
        if (map.MapProperties.MapType != MapType.Raid)
        {
            SetVisibilityPanel(false);
            return;
        }

        // Has to be set before CountKills, which reads the field.
        this.world = world;
        SetVisibilityPanel(true);
        monstersOnMapCount = map.Units.Monsters.Count;
        ProgressSlider.MaxValue = monstersOnMapCount;
        CompleteButton.Clicks.Subscribe(_ => Windows.Open<RaidRewardPopup>()).AddTo(Subscriptions);
        world.Services.Get<ClientEventManager>().Subscribe<MonsterKillEvent>(_ => CountKills()).AddTo(Subscriptions);
        // Fills the bar and text at once, with no need to wait for the first kill event.
        CountKills();

        raids = world.Single<C_RaidTag>();
        world.Services.Get<ChangesManager>().Subscribe<C_RaidState>(raids, OnRaidStateChanged).AddTo(Subscriptions);
    }

    public void SetVisibilityPanel(bool isVisible) => Node.SetActive(isVisible);

    public override void Reset()
    {
        base.Reset();
        (world, raids) = (null, Entity.Null);
        (killedMonstersCount, monstersOnMapCount) = (0, 0);
    }

    /// <summary>
    /// Counts afresh from the world instead of adding one for each event, so the figure does not
    /// depend on having seen them all. With 5 of 12 monsters dead, the bar stands at 5 and the text
    /// reads 5/12.
    /// </summary>
    private void CountKills()
    {
        killedMonstersCount = RaidsUtils.CountKilledMonsters(world!, monstersOnMapCount);
        ProgressSlider.Value = killedMonstersCount;
        ProgressText.Text = progress
            .Clear()
            .Append(killedMonstersCount)
            .Append('/')
            .Append(monstersOnMapCount)
            .ToString();
        progress.Clear();
    }

    /// <summary>
    /// Shows either the count or the button, never both.
    /// </summary>
    private void OnRaidStateChanged()
    {
        var isCompleted = raids.Get<C_RaidState>().State == RaidState.Completed;
        CompleteButton.SetActive(isCompleted);
        ActiveQuestPanel.SetActive(!isCompleted);
    }
}
