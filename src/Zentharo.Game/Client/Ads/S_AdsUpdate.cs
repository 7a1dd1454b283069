namespace Zentharo.Game.Client.Ads;

/// <summary>Gives the ads manager its step in the frame.</summary>
public sealed class S_AdsUpdate(ClientAdsManager ads) : EntitySystem
{
    protected override void OnUpdate() => ads.Update();
}
