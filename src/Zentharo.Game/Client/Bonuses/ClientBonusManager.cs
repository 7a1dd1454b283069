namespace Zentharo.Game.Client.Bonuses;

/// <summary>Mirrors the server's bonuses, and asks it to stop their clocks while an advertisement plays.</summary>
public sealed class ClientBonusManager : BonusManager, IClientResettableModule
{
    private readonly IClientAdapter adapter = NetworkAdapterFactory.Instance.ClientAdapter;

    /// <summary>The ads manager whose events this one listens to, until its reset.</summary>
    private ClientAdsManager? ads;

    /// <summary>When the bonus ends; <see cref="DateTime.MinValue"/> when there is none, or it has no end.</summary>
    /// <param name="parent">Left out, the whole world is searched.</param>
    public DateTime GetBonusTargetTime(BonusFeatureType feature, BonusType type, Entity parent = default)
    {
        if (!HasBoundWorld)
        {
            LoggerUtils.Error(nameof(ClientBonusManager), "Try use not prepared manager");
            return DateTime.MinValue;
        }

        return TryGetFeaturedBonusActivated(feature, type, parent).TryGet<C_TargetTime>(out var end)
            ? end.TargetTime
            : DateTime.MinValue;
    }

    public override void SetWorld(EntityWorld current)
    {
        base.SetWorld(current);
        StopListening();
        ads = ManagerFactory.GetManager<ClientAdsManager>();
        ads.OnAdStart += OnAdStartHandler;
        ads.OnAdFinish += OnAdFinishHandler;
    }

    public override void Reset()
    {
        StopListening();
        base.Reset();
    }

    public void OnAdStartHandler() => adapter.ClientSendMessage<BonusPauseStartNetworkMessage>();

    public void OnAdFinishHandler() => adapter.ClientSendMessage<BonusPauseEndNetworkMessage>();

    private void StopListening()
    {
        if (ads is null)
            return;
        ads.OnAdStart -= OnAdStartHandler;
        ads.OnAdFinish -= OnAdFinishHandler;
        ads = null;
    }
}
