/*
 * Gives revealed converters their views, with the asset chosen by converter type. Bind fills the
 * view, then opens the converter to contracts, collisions and interaction.
 */
namespace Zentharo.Game.Client.Contracts;

public sealed class S_BuildConverters : ViewSpawnSystem<BaseConverterView, C_ConverterView>
{
    protected override EntityQuery Candidates => Revealed(World.Query<C_ConverterTag, C_ConverterConfig>());

    protected override Node Parent => MapView.ContractProviderParent;

    protected override string KeyOf(Entity entity) =>
        AssetKeys.Of(entity.Get<C_ConverterConfig>().Config.ConverterType);

    protected override BaseConverterView ViewOf(C_ConverterView component) => component.View;

    protected override C_ConverterView Bind(Entity entity, BaseConverterView view)
    {
        view.SetData(entity, entity.Get<C_ConverterTypeConfig>().TypeConfig.InteractionAreaConfig);
        entity.SetEnabled<C_ContractProcessAvailableTag>(true).SetEnabled<CS_Collider>(true);
        EnableInteraction(entity);
        // A chest hands this to its view as a callback; a converter has no show to wait for and
        // calls it directly.
        OnShowComplete(entity);
        return new(view);
    }
}
