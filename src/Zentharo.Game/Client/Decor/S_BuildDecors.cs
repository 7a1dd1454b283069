/*
 * Supplies ViewSpawnSystem with what it needs for scenery: the revealed candidates, the parent
 * node, an asset key from the configured type, and a binding that places the view from its config.
 */
namespace Zentharo.Game.Client.Decor;

/// <summary>Gives each revealed piece of scenery its view.</summary>
public sealed class S_BuildDecors : ViewSpawnSystem<DecorView, C_DecorView>
{
    protected override EntityQuery Candidates => Revealed(World.Query<C_DecorTag, C_DecorConfig>());

    protected override Node Parent => MapView.DecorsParent;

    protected override string KeyOf(Entity decor) => AssetKeys.Of(decor.Get<C_DecorConfig>().Config.Type);

    protected override DecorView ViewOf(C_DecorView component) => component.View;

    protected override C_DecorView Bind(Entity decor, DecorView view)
    {
        var config = decor.Get<C_DecorConfig>().Config;
        // Only the Y part of the configured scale is passed on.
        view.SetAndBindData(config.Position, config.Rotation, config.Scale.Y);
        return new(view);
    }
}
