namespace Zentharo.Game.UI.Hud;

/// <summary>
/// Doubles of the menu buttons that rewards fly to, each with its face and icon, which show through an open window on
/// request; nothing else of the menu comes with them.
/// </summary>
public sealed class HUDFakeView : Widget
{
    public required DoubleSemaphore Inventory { get; init; }
    public required DoubleSemaphore Skin { get; init; }
    public required DoubleSemaphore Daily { get; init; }

    /// <summary>True opens a request and false closes one; pair them. So for the other three.</summary>
    public void SetVisibleByType(ItemType type, bool isVisible)
    {
        if (StaticCaches.ResourceItems.Contains(type) || StaticCaches.ToolItems.Contains(type))
            SetVisibleInventory(isVisible);
        else if (type == ItemType.Skin)
            SetVisibleSkin(isVisible);
    }

    public void SetVisibleInventory(bool isVisible) => Inventory.Request(isVisible);

    public void SetVisibleSkin(bool isVisible) => Skin.Request(isVisible);

    public void SetVisibleDaily(bool isVisible) => Daily.Request(isVisible);

    protected override void OnStart() =>
        ManagerFactory.GetManager<RewardAnimationManager>().DestinationVisibilityRequested += SetVisibleByType;
}

/// <summary>A double that is shown while at least one request for it is open. It starts transparent.</summary>
public sealed class DoubleSemaphore(CanvasGroup look)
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
        fade = look.TweenAlpha(IsShown ? 1 : 0, FadeSeconds);
    }
}
