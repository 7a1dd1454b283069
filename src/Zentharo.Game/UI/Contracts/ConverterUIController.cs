/*
 * Feeds two process panels from one Provider, giving both the same icon, duration, progress and
 * queue count. ShowContract sets the icon and the bar's length, Tick moves the bar, and Refresh
 * turns the outer panel off while the hero is present. The queue is recounted by Refresh and,
 * through the subscription made in OnBound, whenever the followed stock changes.
 */
namespace Zentharo.Game.UI.Contracts;

/// <summary>Shows a converter's progress and queue: on its sign while the hero is away, else on its card.</summary>
public sealed class ConverterUIController : BaseConverterUIController
{
    public required ConverterProcessUIPanelView ProcessUIPanelView { get; init; }
    public required ConverterProcessUIPanelView ProcessUIPanelInnerView { get; init; }

    public override void Tick()
    {
        base.Tick();
        // Zero when idle, so the bar empties instead of holding the seconds of the last run.
        var progress = Provider.IsWorking ? Provider.SecondsWorked : 0;
        ProcessUIPanelView.SetProgress(progress);
        ProcessUIPanelInnerView.SetProgress(progress);
    }

    protected override void ShowContract()
    {
        base.ShowContract();
        ProcessUIPanelView.SetData(RewardIcon, Provider.Contract.Duration);
        ProcessUIPanelInnerView.SetData(RewardIcon, Provider.Contract.Duration);
    }

    protected override void OnBound()
    {
        base.OnBound();
        Subscriptions.Add(
            Provider.Stock.FollowAmount(Provider.Contract.GetSingleRequirement().ItemType, _ => ShowQueue())
        );
    }

    protected override void Refresh()
    {
        ProcessUIPanelView.SetActive(!IsHeroPresent);
        ProcessUIPanelInnerView.SetIconShown(Provider.IsWorking);
        ShowCard(isReady: true);
        ShowQueue();
    }

    /// <summary>The running contract has already taken its share of the stock.</summary>
    private void ShowQueue()
    {
        // With stock for three batches the count is 3 when idle and 4 while a contract runs.
        var queued =
            Provider.Stock.CountBatchesOf(Provider.Contract.GetSingleRequirement()) + (Provider.IsWorking ? 1 : 0);
        ProcessUIPanelView.SetQueuedContractsAmount(queued);
        ProcessUIPanelInnerView.SetQueuedContractsAmount(queued);
    }
}
