using R3;

namespace Zentharo.Game.UI.Hud.Menu;

/// <summary>The row of buttons that open the game's windows. Raids and the time rift join it when they are enabled.</summary>
public sealed class MenuPanel : HudPanel
{
    public required RaidsMenuItem RaidsMenuItem { get; init; }
    public required TimeRiftBonusesMenuItem TimeRiftBonusesMenuItem { get; init; }

    private EntityWorld? world;

    /// <summary>The HUD and its fake both hand the panel the world; it follows each world once, until reset.</summary>
    public override void SetWorld(EntityWorld world)
    {
        if (world == this.world)
            return;
        this.world = world;
        var changes = world.Services.Get<ChangesManager>();
        var raids = world.Single<C_RaidTag>();
        changes
            .Subscribe<C_RaidsFeatureData>(
                raids,
                () => RaidsMenuItem.SetActive(raids.Get<C_RaidsFeatureData>().IsEnabled)
            )
            .AddTo(Subscriptions);

        var timeRift = world.Single<C_TimeRiftTag>();
        TimeRiftBonusesMenuItem
            .ShowOnce<C_TimeRiftFeatureData>(timeRift, () => timeRift.Get<C_TimeRiftFeatureData>().IsEnabled)
            .AddTo(Subscriptions);
    }

    public override void Reset()
    {
        world = null;
        base.Reset();
    }
}
