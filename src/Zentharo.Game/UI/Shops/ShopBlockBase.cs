using R3;

namespace Zentharo.Game.UI.Shops;

/// <summary>One department of the shop: a direct child of its scrolling column.</summary>
public abstract class ShopBlockBase : Widget
{
    private readonly List<Sequence> animations = [];

    /// <summary>False freezes the window's crystal counter, true ends one freeze.</summary>
    public event Action<bool>? SetCurrencyAutoUpdate;

    /// <summary>Adds to the frozen counter.</summary>
    public event Action<int>? SetCurrencyValue;

    public event Action? CloseRequest;

    public abstract ShopBlockType Type { get; }

    protected EntityWorld World { get; private set; } = null!;
    protected DiContext Context => World.Services;
    protected ShopConfig ShopConfig => Context.Get<ConfigManager>().GameConfig.ShopConfig;
    protected StandardAnimationSettings AnimationSettings => Context.Get<SettingsManager>().StandardAnimationSettings;

    /// <summary>Disposed when the shop closes.</summary>
    protected CompositeDisposable Subscriptions { get; } = [];

    /// <summary>At each opening, before the window listens to the block.</summary>
    public virtual void SetWorld(EntityWorld world)
    {
        World = world;
        Context.Inject(this);
    }

    /// <summary>At each closing. Flights end first, so that the window still hears them release its counter.</summary>
    public virtual void DoReset()
    {
        foreach (var animation in animations.ToArray())
            animation.Kill(complete: true);

        Subscriptions.Clear();
        SetCurrencyAutoUpdate = null;
    }

    protected void FireCloseRequest() => CloseRequest?.Invoke();

    protected void FireSetCurrencyAutoUpdate(bool isAutomatic) => SetCurrencyAutoUpdate?.Invoke(isAutomatic);

    protected void FireSetCurrencyValue(int delta) => SetCurrencyValue?.Invoke(delta);

    /// <summary>Has the animation completed at once if the shop closes while it runs.</summary>
    protected void CompleteOnClose(Sequence animation)
    {
        animations.Add(animation);
        animation.OnKill(() => animations.Remove(animation));
    }

    /// <summary>A pooled view that goes back when the shop closes.</summary>
    protected T SpawnUntilClosed<T>(Template<T> template, Node parent)
        where T : MonoPoolableObject
    {
        var pools = Context.Get<PoolManager>();
        var view = pools.Spawn(template, parent);
        Subscriptions.Add(new DisposeContainer(() => pools.DespawnMB(view)));
        return view;
    }

    protected void FlyReward(ItemAmountSerializable reward, int iconCount, RectNode from) =>
        CompleteOnClose(
            Context
                .Get<RewardAnimationManager>()
                .CreateRewardAnimationForShopHardCurrencyAndDailyDeals(
                    reward,
                    iconCount,
                    from,
                    FireSetCurrencyAutoUpdate,
                    FireSetCurrencyValue
                )
        );
}
