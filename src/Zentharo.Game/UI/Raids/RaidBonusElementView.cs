/*
 * Describes one raid bonus and draws it as a pooled row. The caller borrows a RaidBonusViewData,
 * fills it and hands it to SetData, which copies out what the row needs, and then sets the active
 * state. A click on the row's button goes to the saved callback with the row's bonus type.
 */
namespace Zentharo.Game.UI.Raids;

/// <summary>What a raid bonus's row and popup show of it.</summary>
public sealed class RaidBonusViewData : BorrowableObject<RaidBonusViewData>
{
    public Sprite? BonusIcon { get; set; }
    public string DescriptionFormat { get; set; } = "";
    public float BonusValue { get; set; }
    public BonusType BonusType { get; set; }
    public bool IsPercent { get; set; }

    /// <summary>Health regeneration has no figure to show.</summary>
    public string BonusDescription() =>
        BonusType == BonusType.HPRegeneration
            ? DescriptionFormat
            : BonusUtils.BonusDescriptionWithValue(DescriptionFormat, BonusValue, IsPercent);

    /// <summary>
    /// Cleared on return, so a borrower that sets only some of the values, as one that needs no
    /// icon does, cannot meet those of the last one.
    /// </summary>
    protected override void OnObjectDespawn()
    {
        (BonusIcon, DescriptionFormat, BonusValue) = (null, "", 0);
        (BonusType, IsPercent) = (BonusType.None, false);
    }
}

/// <summary>One raid bonus in the terminal's list: offered, with a button to get it, or already active.</summary>
public sealed class RaidBonusElementView : MonoPoolableObject
{
    private Action<BonusType>? savedOnClickCallback;

    public required Image Icon { get; init; }
    public required SoundButton GetButton { get; init; }
    public required Label DescriptionText { get; init; }
    public required IReadOnlyList<Node> ObjectsForActivatedState { get; init; }
    public required IReadOnlyList<Node> ObjectsForInactivatedState { get; init; }

    public BonusType BonusType { get; private set; }

    /// <summary>
    /// Keeps no reference to the data, so the caller may give it back at once. The active state is
    /// not touched: a reused row still has its old one until ChangeActiveState is called.
    /// </summary>
    public void SetData(RaidBonusViewData data, Action<BonusType> onClick)
    {
        Icon.Sprite = data.BonusIcon;
        DescriptionText.Text = data.BonusDescription();
        (savedOnClickCallback, BonusType) = (onClick, data.BonusType);
    }

    public void ChangeActiveState(bool isActivated)
    {
        foreach (var shown in ObjectsForActivatedState)
            shown.SetActive(isActivated);
        foreach (var shown in ObjectsForInactivatedState)
            shown.SetActive(!isActivated);
        // An active bonus cannot be asked for again.
        GetButton.Interactable = !isActivated;
    }

    public void SetActivatedView() => ChangeActiveState(true);

    public void SetInactivatedView() => ChangeActiveState(false);

    public override void OnDespawned()
    {
        base.OnDespawned();
        // A row waiting in the pool must not hold on to the popup that used it.
        savedOnClickCallback = null;
    }

    /// <summary>
    /// Attached at creation and not in SetData, so reuse does not stack up handlers. The callback
    /// is read at the click, which therefore reaches the current owner, or nobody after a despawn.
    /// </summary>
    protected override void OnCreate() => GetButton.Clicked += () => savedOnClickCallback?.Invoke(BonusType);
}
