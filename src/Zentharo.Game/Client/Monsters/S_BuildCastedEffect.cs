namespace Zentharo.Game.Client.Monsters;

/// <summary>Shows each damage zone for as long as it lasts. A zone hurts with or without its view.</summary>
public sealed class S_BuildCastedEffect : ViewSpawnSystem<CastedEffectView, C_CastedEffectView>
{
    protected override EntityQuery Candidates => World.Query<C_CastedEffect>();
    protected override Node Parent => MapView.MonstersParent;
    protected override bool NeedsViewToBeTouched => false;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        ReleaseViewsOfDestroyed();
    }

    protected override string KeyOf(Entity entity) => AssetKeys.Of(entity.Get<C_CastedEffect>().CastedEffectType);

    protected override CastedEffectView ViewOf(C_CastedEffectView component) => component.View;

    protected override C_CastedEffectView Bind(Entity entity, CastedEffectView view)
    {
        view.SetData(entity.Get<C_CastedEffect>().CastRadius, entity.Get<LocalTransform>());
        return new(view);
    }
}
