/*
 * Tells the base spawn system how to build offer objects: the prefab key comes from the map
 * settings by object type, and Bind makes the new object solid, interactive and shown.
 */
namespace Zentharo.Game.Client.Offers;

/// <summary>Builds an offer's object when the offer first runs. From then on it is hidden and shown, not rebuilt.</summary>
public sealed class S_BuildOfferObjects(SettingsManager settings) : ViewSpawnSystem<OfferObjectView, C_OfferObjectView>
{
    protected override EntityQuery Candidates => Revealed(World.Query<C_OfferObjectConfig, C_IsOfferActive>());

    protected override Node Parent => MapView.OfferObjectsParent;

    protected override string KeyOf(Entity entity) =>
        settings.MapSettings.GetOfferObjectPrefab(entity.Get<C_OfferObjectConfig>().Config.Type).Key;

    protected override OfferObjectView ViewOf(C_OfferObjectView component) => component.View;

    /// <summary>
    /// Holds back the build, and with it the collider that Bind enables, while the hero stands on
    /// the spot.
    /// </summary>
    protected override bool CanSpawn(Entity entity) => !entity.IsUnderHero();

    protected override C_OfferObjectView Bind(Entity entity, OfferObjectView view)
    {
        view.SetData(entity);
        entity.Add<C_IsOfferObjectViewActive>().SetEnabled<CS_Collider>(true);
        EnableInteraction(entity);
        view.Show();
        return new(view);
    }
}
