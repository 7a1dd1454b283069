namespace Zentharo.Game.Client.DoubleGather;

/// <summary>Follows the feature's opening and its starts, and puts the universal tool in the hero's hand while it runs.</summary>
public sealed class S_DoubleGather(AMessageDispatcher dispatcher) : HeroSystem
{
    private readonly MessageInbox<EnableDoubleGatherNetworkMessage> enables = new(dispatcher);
    private readonly MessageInbox<ActivateDoubleGatherNetworkMessage> activations = new(dispatcher);
    private Entity feature;

    private float AdsDelaySeconds =>
        World
            .Services.Get<ConfigManager>()
            .GameConfig.FeaturesConfig.DoubleGatherFeatureConfig.DoubleGatherAdsDelayInSec;

    protected override void OnCreate()
    {
        DisposeOnDestroy(enables);
        DisposeOnDestroy(activations);
        feature = World.Single<C_DoubleGatherFeature>();
    }

    protected override void OnUpdate()
    {
        SwitchVisuals();
        Enable();
        Activate();
    }

    // The server opens the feature once: a second word in the same batch is a fault, a later one an echo.
    private void Enable()
    {
        var wasAvailable = feature.Get<C_DoubleGatherFeature>().IsAvailable;
        while (enables.Take() is { } message)
        {
            using (message)
            {
                ref var state = ref feature.Get<C_DoubleGatherFeature>();
                if (wasAvailable)
                    continue;
                if (state.IsAvailable)
                    LoggerUtils.Error("DoubleGather", "Try active active feature");
                state.IsAvailable = true;
            }
        }
    }

    private void Activate()
    {
        while (activations.Take() is { } message)
        {
            using (message)
            {
                ref var state = ref feature.Get<C_DoubleGatherFeature>();
                if (!state.IsAvailable)
                    continue;

                Hero.Get<C_HeroActiveTool>().ToolChangedFlag = true;
                if (message.PurchaseType == PurchaseType.Advertising)
                    state.AdsDelay = Countdown.Start(AdsDelaySeconds);
                ECSGameManager.ClientGameManager.ClientGameState.WasDoubleGatherUsedAtSession = true;
            }
        }
    }

    // Waits for the hero and the universal tool to be there, so that a saved running bonus is shown as well.
    private void SwitchVisuals()
    {
        ref var state = ref feature.Get<C_DoubleGatherFeature>();
        if (state.IsActive == state.IsActiveOld)
            return;
        if (!Hero.TryGet(out C_HeroView? hero) || !feature.TryGet(out C_ToolView? universal))
            return;

        state.IsActiveOld = state.IsActive;
        if (hero.View.IsDoubleGatherEffectEnabled != state.IsActive)
            hero.View.TurnDoubleGatherEffect(state.IsActive);

        ref var tools = ref Hero.Get<C_HeroActiveTool>();
        if (state.IsActive)
        {
            (tools.IsActiveToolChangeDetect, tools.ToolChangedFlag) = (false, false);
            foreach (var tool in World.Query<C_ToolTag, C_ToolView>())
                tool.Get<C_ToolView>().View.SetEnabled(false);
            universal.View.SetEnabled(true);
        }
        else
        {
            universal.View.SetEnabled(false);
            (tools.IsActiveToolChangeDetect, tools.ToolChangedFlag) = (true, true);
        }
    }
}
