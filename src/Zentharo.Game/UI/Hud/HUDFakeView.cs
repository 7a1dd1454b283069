using Zentharo.Game.UI.Hud.Menu;

namespace Zentharo.Game.UI.Hud;

/// <summary>
/// Doubles of the menu buttons that rewards fly to, each with its face and icon, which show through an open window on
/// request, over a backdrop shared by all three: the backdrop is up while any of them is asked for.
/// </summary>
public sealed class HUDFakeView : Widget, IHudPanel
{
    public required ImageSemaphoreData Background { get; init; }
    public required ImageSemaphoreData Inventory { get; init; }
    public required ImageSemaphoreData Skin { get; init; }
    public required ImageSemaphoreData Daily { get; init; }

    /// <summary>The menu whose buttons the doubles copy; it is given the world with the fake.</summary>
    public required MenuPanel MenuPanel { get; init; }

    public void SetWorld(EntityWorld world) => MenuPanel.SetWorld(world);

    // The requests outlive the world: a reward still in flight closes its own.
    void IHudPanel.Reset() { }

    /// <summary>True opens a request and false closes one; pair them. So for the other four.</summary>
    public void SetVisibleByType(ItemType type, bool isVisible)
    {
        if (StaticCaches.ResourceItems.Contains(type) || StaticCaches.ToolItems.Contains(type))
            SetVisibleInventory(isVisible);
        else if (type == ItemType.Skin)
            SetVisibleSkin(isVisible);
    }

    public void SetVisibleInventory(bool isVisible) => RequestOverBackground(Inventory, isVisible);

    public void SetVisibleSkin(bool isVisible) => RequestOverBackground(Skin, isVisible);

    public void SetVisibleDaily(bool isVisible) => RequestOverBackground(Daily, isVisible);

    public void SetVisibleBackground(bool isVisible) => Request(Background, isVisible);

    protected override void OnStart() =>
        ManagerFactory.GetManager<RewardAnimationManager>().DestinationVisibilityRequested += SetVisibleByType;

    private void RequestOverBackground(ImageSemaphoreData image, bool isVisible)
    {
        Request(Background, isVisible);
        Request(image, isVisible);
    }

    private static void Request(ImageSemaphoreData image, bool isVisible)
    {
        if (isVisible)
            image.IncreaseCount();
        else
            image.DecreaseCount();
    }
}

/// <summary>
/// A double that is shown while at least one request for it is open. It starts transparent. The count is not
/// clamped: a close without an open leaves it below zero, and the next open does not show the double.
/// </summary>
public sealed class ImageSemaphoreData(CanvasGroup icon)
{
    private Tween? showAnimation;
    private Tween? hideAnimation;

    public float Duration { get; init; } = 0.3f;

    public int Count { get; private set; }

    /// <summary>Fully opaque, or on its way there.</summary>
    public bool IsShown => icon.Alpha >= 1 || showAnimation is not null;

    public void IncreaseCount()
    {
        Count++;
        if (Count >= 1 && !IsShown)
            Show();
    }

    public void DecreaseCount()
    {
        Count--;
        if (Count <= 0 && IsShown)
            Hide();
    }

    // A fade in one direction is completed before one in the other starts, so each completion is the running one's.
    public void Show()
    {
        hideAnimation?.Complete();
        hideAnimation = null;
        showAnimation = icon.TweenAlpha(1, Duration).OnComplete(() => showAnimation = null);
    }

    public void Hide()
    {
        showAnimation?.Complete();
        showAnimation = null;
        hideAnimation = icon.TweenAlpha(0, Duration).OnComplete(() => hideAnimation = null);
    }
}
