/*
 * Shows one skin in the list: its name, icon, rarity frame, bonus icons and whichever of the worn,
 * price or daily reward areas applies. Setup fills the card and follows the skin's ownership,
 * which calls ShowState at once and again at each change. OnDespawned undoes what Setup added, so
 * a pooled card needs one Setup for each spawn; a second one would double the icons and lose the
 * first subscription.
 */
namespace Zentharo.Game.UI.Skins;

/// <summary>A skin's card. A click opens the skin's own window.</summary>
public sealed class UISkinView : MonoPoolableObject
{
    private const float BonusIconSize = 62;

    private SkinItemData skin = null!;
    private IDisposable? subscription;

    public required SoundButton Button { get; init; }
    public required Label Name { get; init; }
    public required Image Icon { get; init; }
    public required Image Frame { get; init; }
    public required IReadOnlyDictionary<SkinRareType, Sprite> Frames { get; init; }
    public required RectNode BonusIcons { get; init; }
    public required Node SelectedFrame { get; init; }
    public required Node BottomArea { get; init; }
    public required Node SelectedArea { get; init; }
    public required Node DailyRewardArea { get; init; }
    public required PriceTagView PriceArea { get; init; }
    public required Label RealPriceText { get; init; }

    public void Setup(SkinItemData data)
    {
        skin = data;
        Node.Name = skin.SkinViewKey;
        Name.Text = Localizer.Current.Get("Skins", skin.NameKey);
        Icon.Sprite = skin.Icon;
        // A rarity without an entry in Frames gives a null sprite instead of an exception.
        Frame.Sprite = Frames.GetValueOrDefault(skin.Rarity);
        PriceArea.SetData(skin.CurrencyIcon, $"{skin.CurrencyValue}");
        RealPriceText.Text = skin.RealPriceValue;
        foreach (var bonus in skin.Bonuses)
            BonusIcons.AddIcon("Bonus", bonus.Icon, BonusIconSize);

        subscription = skin.FollowOwnership(state => ShowState(state.IsOwned, state.IsWorn));
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        subscription?.Dispose();
        // The children are copied to an array first, because destroying an icon changes the
        // collection being walked.
        foreach (var icon in BonusIcons.Children.ToArray())
            icon.DestroyNow();
    }

    protected override void OnCreate() => Button.Clicked += OpenInfo;

    private void OpenInfo()
    {
        // SkinInfoWindow shows its buttons only if this flag is set on the data it receives.
        skin.IsShowButtons = true;
        ManagerFactory.GetManager<UIManager>().WindowsManager.Open<SkinInfoWindow, SkinItemData>(skin);
    }

    private void ShowState(bool isOwned, bool isWorn)
    {
        // An owned skin is not for sale, so both price areas hide as soon as it is gained.
        var isForSale = !isOwned && skin.ObtainMethod == ObtainType.Default;
        SelectedFrame.SetActive(isWorn);
        SelectedArea.SetActive(isWorn);
        PriceArea.SetActive(isForSale && !skin.IsRealPrice);
        RealPriceText.SetActive(isForSale && skin.IsRealPrice);
        DailyRewardArea.SetActive(!isOwned && skin.ObtainMethod == ObtainType.DailyReward);
        // The bottom area hides only for a skin that is owned but not worn, which has neither a
        // mark nor a price to show.
        BottomArea.SetActive(isWorn || !isOwned);
    }
}
