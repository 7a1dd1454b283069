namespace Zentharo.Game.UI.Hud;

/// <summary>Doubles of the menu buttons that rewards fly to, which show through an open window on request.</summary>
public sealed class HUDFakeView : Widget
{
    public required ImageSemaphoreData Background { get; init; }
    public required ImageSemaphoreData Inventory { get; init; }
    public required ImageSemaphoreData Skin { get; init; }
    public required ImageSemaphoreData Daily { get; init; }

    /// <summary>True opens a request and false closes one; pair them. So for the other four.</summary>
    public void SetVisibleByType(ItemType type, bool isVisible)
    {
        if (StaticCaches.ResourceItems.Contains(type) || StaticCaches.ToolItems.Contains(type))
            SetVisibleInventory(isVisible);
        else if (type == ItemType.Skin)
            SetVisibleSkin(isVisible);
    }

    public void SetVisibleInventory(bool isVisible) => Request(Inventory, isVisible);

    public void SetVisibleSkin(bool isVisible) => Request(Skin, isVisible);

    public void SetVisibleDaily(bool isVisible) => Request(Daily, isVisible);

    public void SetVisibleBackground(bool isVisible) => Background.Request(isVisible);

    protected override void OnStart() =>
        ManagerFactory.GetManager<RewardAnimationManager>().DestinationVisibilityRequested += SetVisibleByType;

    private void Request(ImageSemaphoreData image, bool isVisible)
    {
        SetVisibleBackground(isVisible);
        image.Request(isVisible);
    }
}

/// <summary>An image that is shown while at least one request for it is open. It starts transparent.</summary>
public sealed class ImageSemaphoreData(Image icon)
{
    private const float FadeSeconds = 0.3f;

    private Tween? fade;

    public int Count { get; private set; }

    public bool IsShown => Count > 0;

    public void Request(bool isOpening)
    {
        var wasShown = IsShown;
        Count += isOpening ? 1 : -1;
        if (IsShown == wasShown)
            return;

        fade?.Kill();
        fade = icon.TweenAlpha(IsShown ? 1 : 0, FadeSeconds);
    }
}
