/*
 * Supplies the hex-specific steps of view spawning: which entities qualify, which assets they
 * need, and how the view is joined to its tile's surface. Bind receives the hiding view ready
 * made, spawns the surface under it as a second view, and only then fills in and shows the pair.
 */
namespace Zentharo.Game.Client.Hexes;

/// <summary>Gives each revealed hex the view of its hiding type, with its tile's surface under it.</summary>
public sealed class S_BuildHexes(SettingsManager settings, ConfigManager configs) : ViewSpawnSystem<AHexView, C_HexView>
{
    protected override EntityQuery Candidates => Revealed(World.Query<C_HexConfig>());

    protected override Node Parent => MapView.HexesParent;

    protected override string KeyOf(Entity hex) => AssetKeys.Of(hex.Get<C_HexConfig>().HexConfig.HidingType);

    protected override AHexView ViewOf(C_HexView component) => component.HexView;

    protected override string[] RequiredKeys(Entity hex)
    {
        var tile = hex.Get<C_HexConfig>().TileConfig;
        return [KeyOf(hex), AssetKeys.Of(tile.HexChildViewType), tile.MaterialName];
    }

    protected override C_HexView? Bind(Entity hex, AHexView view)
    {
        var (config, tile) = hex.Get<C_HexConfig>();
        var childKey = AssetKeys.Of(tile.HexChildViewType);
        // Without its surface the hex is marked invalid under the surface's key, and null is
        // returned before the view is initialised.
        if (Resources.Spawn<AHexChildView>(childKey, view.Node) is not { } child)
        {
            MarkInvalid(hex, childKey);
            return null;
        }

        // A hex already shown skips the animation; one still appearing plays it.
        var isShown = hex.Has<C_LockableShowState_Shown>();
        view.Init(Resources, configs, settings.MapSettings, child);
        view.SetData(hex, config, tile, isShown, isLocked: hex.Has<C_LockableLockState_Locked>());
        view.Show(isAnimated: !isShown, OnShowComplete);
        return new(view);
    }
}
