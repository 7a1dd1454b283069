namespace Zentharo.Game.Client.Unlockers;

/// <summary>Gives an unlocker its platform and price panel, once the thing that it opens is shown.</summary>
[UpdateAfter(typeof(Hexes.S_BuildHexes))]
public sealed class S_BuildUnlockers(StandardAnimationManager animations, PoolManager pools, SettingsManager settings)
    : ViewSpawnSystem<UnlockerView, C_UnlockerView>
{
    protected override EntityQuery Candidates =>
        Revealed(World.Query<C_UnlockerTag, C_LockableLink, C_UnlockerPositionConfig, C_Inventory>())
            .Without<C_HiddenUnlocker>();

    protected override Node Parent => MapView.UnlockerPanelsParent;

    protected override string KeyOf(Entity unlocker) => AssetKeys.Unlocker;

    protected override UnlockerView ViewOf(C_UnlockerView component) => component.View;

    protected override bool CanSpawn(Entity unlocker) =>
        unlocker.Get<C_LockableLink>().Entity.Has<C_LockableShowState_Shown>();

    protected override C_UnlockerView Bind(Entity unlocker, UnlockerView view)
    {
        view.Initialize(animations, pools, settings);
        view.SetAndBindData(
            unlocker.Get<C_UnlockerPositionConfig>().UnlockerPositionConfig,
            unlocker.Get<LocalTransform>(),
            unlocker.Get<C_Inventory>().Inventory,
            unlocker.Get<C_LockableLink>().Entity.Buffer<CS_UnlockRequirements>()
        );
        if (unlocker.Has<C_LockableLockState_Locked>())
            view.LockPlatform();
        else
            view.UnlockPlatform();

        // A guide to the locked thing stands at a point of its own, and the price claims its room with that guide.
        var lockable = unlocker.Get<C_LockableLink>().Entity;
        view.RequirementViewCanvas.Get<WorldSign>()?.Point = lockable.TryGet<C_FullIdTag>(out var tag)
            ? MapPointConfig.PointerOver(tag.FullIdTag)
            : null;

        unlocker.Add<C_UnlockerViewCleanupTag>();
        EnableInteraction(unlocker);
        OnShowComplete(unlocker);
        return new(view);
    }
}
