/*
 * Gathers the blocks under the scroll content, puts them in the configured order, opens each for
 * the world and scrolls to the requested one. The crystal counter follows the hero's wallet until
 * a block freezes it through an event; flying rewards then add their shares by hand. Freezes are
 * counted, and the wallet's amount returns when the count is back at zero. On closing, the blocks
 * are reset while the window still listens, so running flights can release their freezes.
 */
using R3;

namespace Zentharo.Game.UI.Shops;

public sealed record ShopWindowData(ShopBlockType ScrollTo);

/// <summary>A scrolling column of blocks under a crystal counter. The blocks do the selling.</summary>
public sealed class ShopWindow : WindowInstanceBase<ShopWindowData>
{
    private const string LogTag = "Shop window";
    private const float SecondsBeforeScroll = 0.5f;
    private const float ScrollSpeed = 5;
    private const float ScrollTolerance = 0.01f;

    /// <summary>
    /// Filled at each opening from the children; two blocks of the same type would make Add throw.
    /// </summary>
    private readonly OrderedDictionary<ShopBlockType, ShopBlockBase> blocks = [];
    private Inventory heroInventory = null!;
    /// <summary>
    /// The number of freezes not yet released; zero lets the wallet drive the counter.
    /// </summary>
    private int automaticUpdateLockCounter;

    public required ScrollView Scroll { get; init; }
    public required ResourceItemView Coins { get; init; }

    private bool IsAutomaticUpdate => automaticUpdateLockCounter == 0;

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        heroInventory = InventoryUtils.GetHeroInventory(world)!;
        InitBlocks(world.Services.Get<ConfigManager>().GameConfig.ShopConfig.ShopBlockOrder);
        SetupCounter();
        foreach (var block in blocks.Values)
        {
            block.SetWorld(world);
            block.SetCurrencyAutoUpdate += SetAutomaticUpdateValue;
            block.SetCurrencyValue += AddHardCurrencyDeltaValue;
            block.CloseRequest += OnCloseRequested;
        }

        // If no child has the requested type, the window stays where it is.
        if (blocks.TryGetValue(Data.ScrollTo, out var target))
            StartRoutine(ScrollTo(target.RectNode));
    }

    protected override void OnClose()
    {
        StopAllRoutines();
        foreach (var block in blocks.Values)
        {
            block.DoReset();
            // DoReset has already emptied this event, but the other two keep their handlers, which
            // would run twice after the next opening.
            block.SetCurrencyAutoUpdate -= SetAutomaticUpdateValue;
            block.SetCurrencyValue -= AddHardCurrencyDeltaValue;
            block.CloseRequest -= OnCloseRequested;
        }

        // The same children are added again at the next opening, and Add throws on a key that is
        // still there.
        blocks.Clear();
    }

    private void InitBlocks(List<ShopBlockType> order)
    {
        foreach (var child in Scroll.Content.Children)
        {
            if (child.Get<ShopBlockBase>() is { } block)
                blocks.Add(block.Type, block);
            else
                Log.Info($"Non {typeof(ShopBlockBase).FullName} object in content");
        }

        foreach (var type in order)
        {
            // Moving each listed block to the end in turn leaves them in config order, behind any
            // unlisted child: A, B, C with the order C, A becomes B, C, A.
            if (blocks.TryGetValue(type, out var block))
                block.Node.SiblingIndex = Scroll.Content.Children.Count - 1;
            else
                LoggerUtils.Error(LogTag, $"Cant find existing shop block prefab for config entry {type} ");
        }

        foreach (var block in blocks.Values.Where(block => !order.Contains(block.Type)))
            LoggerUtils.Error(LogTag, $"Non existing config entry {block.Type} for prefab block {block.Node.Name} ");
    }

    private void SetupCounter()
    {
        var icon = World.Services.Get<SettingsManager>().GetIconByItemType(ItemType.HardCurrency);
        Coins.SetupView(World.Services.Get<StandardAnimationManager>(), ItemType.HardCurrency, icon);
        heroInventory.FollowAmount(ItemType.HardCurrency, OnWalletChanged).AddTo(Subscriptions);
    }

    private void OnWalletChanged(int amount)
    {
        if (IsAutomaticUpdate)
            Coins.SetValue(amount);
    }

    /// <summary>Releases (true) or freezes (false) the counter; freezes stack until each is released.</summary>
    public void SetAutomaticUpdateValue(bool isAutomatic)
    {
        // Two flights raise the count to 2; the first release leaves 1 and the counter frozen, the
        // second gives 0.
        automaticUpdateLockCounter += isAutomatic ? -1 : 1;
        var amount = heroInventory.GetItemAmount(ItemType.HardCurrency);
        // Catches up with wallet changes missed during the freeze; while other freezes remain,
        // OnWalletChanged ignores the call.
        if (amount != Coins.LastValue)
            OnWalletChanged(amount);
    }

    /// <summary>Counts a landed share of a reward; ignored while the counter follows the wallet.</summary>
    public void AddHardCurrencyDeltaValue(int delta)
    {
        if (!IsAutomaticUpdate)
            Coins.SetValue(Coins.LastValue + delta);
    }

    private void OnCloseRequested() => Close();

    private IEnumerable<Wait> ScrollTo(RectNode block)
    {
        yield return Wait.Seconds(SecondsBeforeScroll);
        // Measured once, after the wait; a block that moves later is not followed.
        var target = ScrollPositionOf(block);
        while (MathF.Abs(Scroll.NormalizedPosition - target) > ScrollTolerance)
        {
            // Each frame closes a share of the gap: at 0.02 seconds the share is 0.1, so a gap of
            // 0.5 shrinks to 0.45. The clamp keeps a frame longer than 0.2 seconds from
            // overshooting.
            var share = Math.Clamp(GameTime.Delta * ScrollSpeed, 0, 1);
            Scroll.NormalizedPosition = float.Lerp(Scroll.NormalizedPosition, target, share);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Where the block's top lies in the upper half of the view.</summary>
    private float ScrollPositionOf(RectNode block)
    {
        var content = Scroll.Content;
        var halfView = Scroll.RectNode.Rect.Height / 2;
        // How far the block's top edge lies below the content's top, measured in the content's own
        // space.
        var depth = content.Rect.Max.Y - content.ToLocal(block.ToWorld(new(block.Rect.Max, 0))).Y;
        // Position 1 is the top. With content 2000 high, a view of 800 and a depth of 800, this
        // gives 1 - 800 / 1600 = 0.5, and the next line makes it 0.6. The view then starts 480
        // down, with the block 320 below its top edge.
        var position = 1 - Math.Clamp(depth / (content.Rect.Height - halfView), 0, 1);
        return Math.Clamp(position * (1 + halfView / content.Rect.Height), 0, 1);
    }
}
