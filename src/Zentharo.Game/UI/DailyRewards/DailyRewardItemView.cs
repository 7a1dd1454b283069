/*
 * Shows a reward and carries its collection from press to check mark. SetData wipes the pooled
 * view and fills it from a record; a press then only calls the record's callback and changes no
 * mark itself. PlayCollectAnimation is a separate call that bounces the button group, after which
 * ShowCheck reports the item and grows the check. Clear brings the view back to a neutral state,
 * both before new data and on despawn.
 */
namespace Zentharo.Game.UI.DailyRewards;

/// <summary>One reward of one day and track: its item, and whether it is locked, due or taken.</summary>
public sealed class DailyRewardItemView : MonoPoolableObject
{
    private Action? onCollect;
    private Action<ItemAmount, RectNode>? onCheckAnimation;
    /// <summary>
    /// Raised by the first press and lowered only in Clear, so further presses send no second
    /// request until the view is filled again.
    /// </summary>
    private bool isCollecting;
    /// <summary>
    /// Tells a bounce that ended by itself from one that was stopped; ShowCheck does nothing when
    /// it is false.
    /// </summary>
    private bool isPlaying;

    public required Label CountText { get; init; }
    public required SoundButton CollectButton { get; init; }
    public required CanvasGroup CollectGroup { get; init; }
    public required Image Icon { get; init; }
    public required Image IconSkin { get; init; }
    public required Button IconSkinButton { get; init; }
    public required Image Background { get; init; }
    public required Node LockMark { get; init; }
    public required Node Check { get; init; }
    public required Sprite PaidBackgroundSprite { get; init; }
    public required Sprite FreeBackgroundSprite { get; init; }

    public int DayIndex { get; private set; }
    public bool IsPaid { get; private set; }
    public ItemAmount ItemAmount { get; private set; }

    private static StandardAnimationManager Animations => ManagerFactory.GetManager<StandardAnimationManager>();

    public void SetData(DayRewardData data, bool isPaid, Action<ItemAmount, RectNode> checkAnimation)
    {
        // Goes first, since it stops an animation left from the previous reward and brings back
        // the button group that a finished one has hidden.
        Clear();
        (IsPaid, DayIndex, ItemAmount) = (isPaid, data.DayIndex, data.ItemAmount);
        (onCollect, onCheckAnimation) = (data.OnCollectRequest, checkAnimation);

        Background.Sprite = isPaid ? PaidBackgroundSprite : FreeBackgroundSprite;
        CountText.SetActive(data.IsCountable);
        CountText.Text = ValueShowFormatUtil.FormatValue(data.Count);
        var isSkin = data.ItemAmount.ItemType == ItemType.Skin;
        (Icon.Sprite, IconSkin.Sprite) = (data.Icon, data.Icon);
        Icon.SetActive(!isSkin);
        IconSkin.SetActive(isSkin);
        IconSkinButton.SetActive(isSkin);

        LockMark.SetActive(data.IsLocked);
        // A lock outranks the rest: a locked reward shows only the lock, even if claimed. An
        // unlocked one shows the check once claimed, the button if it is due, and neither if it is
        // unclaimed and still in the future.
        Check.SetActive(data.IsClaimed && !data.IsLocked);
        CollectButton.SetActive(!data.IsClaimed && !data.IsFuture && !data.IsLocked);
    }

    /// <summary>The button bounces away and the check mark grows in its place.</summary>
    public void PlayCollectAnimation()
    {
        StopCollectAnimation();
        isPlaying = true;
        Animations.PlayStandardAnimationByType(
            StandardAnimationType.DefaultScaleBackBounce,
            CollectGroup.Node,
            onComplete: _ => ShowCheck(),
            isCompleteWhenForceStop: true
        );
    }

    public override void OnDespawned()
    {
        Clear();
        base.OnDespawned();
    }

    protected override void OnCreate()
    {
        // Attached here and not in SetData, so refilling the view adds no second handler; the
        // handlers read the fields, and so act on the latest data.
        CollectButton.Clicked += Collect;
        IconSkinButton.Clicked += ShowSkin;
    }

    private void Collect()
    {
        if (isCollecting)
            return;
        isCollecting = true;
        onCollect?.Invoke();
    }

    /// <summary>
    /// The button is on only for skin rewards, where Amount is passed on to pick the skin instead
    /// of being a count.
    /// </summary>
    private void ShowSkin() => ManagerFactory.GetManager<UIManager>().WindowsManager.OpenSkinInfo(ItemAmount.Amount);

    private void ShowCheck()
    {
        if (!isPlaying)
            return;
        onCheckAnimation?.Invoke(ItemAmount, (RectNode)Node);
        // Shrunk before it is switched on, so the check does not flash at full size ahead of its
        // growth.
        Check.LocalScale = new Vector3(0.0001f);
        Check.SetActive(true);
        Animations.PlayStandardAnimationByType(
            StandardAnimationType.DefaultScaleIn,
            Check,
            onComplete: _ =>
            {
                // The button group goes only once the check has grown; its scale is put back for
                // the next use.
                CollectGroup.Node.SetActive(false);
                CollectGroup.Node.LocalScale = Vector3.One;
            }
        );
    }

    private void StopCollectAnimation()
    {
        // Lowered before the forced stops, because the bounce is started so as to complete when
        // stopped, and its callback would otherwise start the check.
        isPlaying = false;
        Animations.TryForceStop(CollectGroup.Node);
        Animations.TryForceStop(Check);
    }

    private void Clear()
    {
        // Stopping comes before the resets below, so that they have the last word on scale and
        // visibility over anything the animations did.
        StopCollectAnimation();
        (CollectGroup.Node.LocalScale, CollectGroup.Alpha) = (Vector3.One, 1);
        CollectGroup.Node.SetActive(true);
        Check.LocalScale = Vector3.One;
        CountText.SetActive(false);
        LockMark.SetActive(false);
        CollectButton.SetActive(false);
        isCollecting = false;
    }
}
