using R3;

namespace Zentharo.Game.UI.Hud.Menu;

/// <summary>Appears with the daily rewards, and wears its badge while one can be collected.</summary>
public sealed class DailyRewardMenuItem : AMenuItem
{
    /// <summary>Whether the badge follows the days waiting to be collected; without it the badge never shows.</summary>
    public bool TrackCounter { get; set; }

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        var rewards = world.Single<C_DailyRewardTotal>();
        ShowOnce<C_DailyRewardTotal>(rewards, () => rewards.Get<C_DailyRewardTotal>().IsAvailable).AddTo(Subscriptions);
        if (!TrackCounter)
        {
            Counter.SetActive(false);
            return;
        }

        world
            .Services.Get<ChangesManager>()
            .Subscribe<C_DailyRewardDaysForCollect>(
                rewards,
                () => Counter.SetActive(rewards.Get<C_DailyRewardDaysForCollect>().Value > 0)
            )
            .AddTo(Subscriptions);
    }

    protected override void OnClick() => Windows.Open<DailyRewardWindow>();
}
