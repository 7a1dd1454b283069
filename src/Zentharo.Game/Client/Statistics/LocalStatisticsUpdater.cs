namespace Zentharo.Game.Client.Statistics;

/// <summary>Keeps the play time running through loading, menus and play alike.</summary>
public sealed class LocalStatisticsUpdater : Behaviour
{
    private LocalStatisticManager? localStatisticManager;

    protected override void OnStart() => localStatisticManager = ManagerFactory.GetManager<LocalStatisticManager>();

    protected override void OnUpdate() => localStatisticManager?.Update(GameTime.Delta);
}
