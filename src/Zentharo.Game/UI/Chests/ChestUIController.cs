/*
 * Keeps one of three nodes over a chest: the reward card, the cooldown card or the purchase
 * buttons. SetData and SetReward fill them, and the display methods name the node to show.
 * SwitchTo hides the current node first, and ShowWanted, run when the hiding ends, shows whichever
 * node is wanted by then.
 */
namespace Zentharo.Game.UI.Chests;

/// <summary>Shows one of three things over a chest, and lets each shrink away before the next one grows.</summary>
public sealed class ChestUIController : WorldUIController
{
    private Action<bool>? onTookReward;
    private Node? shown;
    private Node? wanted;
    /// <summary>
    /// True from the start of a hide until ShowWanted runs; meanwhile shown still names the node
    /// that is going away.
    /// </summary>
    private bool isSwitching;

    public required ChestUIRewardPreviewView RewardPreviewView { get; init; }
    public required PurchaseButtonsView InteractionView { get; init; }

    /// <param name="takeReward">Gets true for the crystal button, false for the ad button.</param>
    public void SetData(Action<bool> takeReward)
    {
        onTookReward = takeReward;
        RegisterRaycaster();
    }

    public void SetReward(ItemAmount reward, C_ResourcePurchasing offer)
    {
        RewardPreviewView.SetData(reward);
        InteractionView.SetData(offer);
    }

    public void DisplayPreviewInfo() => SwitchTo(RewardPreviewView.DefaultView);

    public void ShowUIOnInteraction() => SwitchTo(InteractionView.Node);

    public void ShowChestCooldown(float secondsLeft)
    {
        // Set before the switch, which returns early when the cooldown card is already up, so a
        // repeated call still updates the time.
        RewardPreviewView.RewardCooldown.SetTargetTime(secondsLeft);
        SwitchTo(RewardPreviewView.CooldownView);
    }

    public override void Reset()
    {
        base.Reset();
        (onTookReward, shown, wanted, isSwitching) = (null, null, null, false);
        Animations.HideAtOnce(RewardPreviewView.DefaultView);
        Animations.HideAtOnce(RewardPreviewView.CooldownView);
        InteractionView.Reset();
        Node.SetActive(true);
    }

    protected override void OnCreate() => InteractionView.OnPurchase += OnPurchase;

    private void OnPurchase(bool isUseHardCurrency)
    {
        // Drops a click on buttons that are already giving way to another node.
        if (wanted == InteractionView.Node)
            onTookReward?.Invoke(isUseHardCurrency);
    }

    private void SwitchTo(Node face)
    {
        // Recorded before the early return, so a request made during a hide still counts. If the
        // cooldown card and then the buttons are asked for while the preview shrinks, only the
        // buttons appear.
        wanted = face;
        if (isSwitching || shown == face)
            return;

        isSwitching = true;
        if (shown is null)
            ShowWanted();
        else if (shown == InteractionView.Node)
            InteractionView.HideButtons(ShowWanted);
        else
            Animations.PopOut(shown, ShowWanted);
    }

    private void ShowWanted()
    {
        (shown, isSwitching) = (wanted, false);
        if (shown == InteractionView.Node)
        {
            InteractionView.DisplayInteractionView();
            InteractionView.ShowAdsAvailability();
        }
        else if (shown != null)
            Animations.PopIn(shown);
    }
}
