namespace Zentharo.Game.UI.Skins;

public static class SkinWindowExtensions
{
    /// <summary>Shows a skin's details without the buttons to get it or put it on.</summary>
    public static void OpenSkinInfo(this WindowsManager windows, int skinId)
    {
        if (
            ManagerFactory.GetManager<SkinItemDataManager>().GetSkinItemDataById(skinId, isShowButtons: false) is
            { } skin
        )
            windows.Open<SkinInfoWindow, SkinItemData>(skin);
    }

    /// <summary>The world goes on behind a window, and the player must see a fight that has found him.</summary>
    internal static IDisposable CloseWhenHeroIsHurt(this WindowBase window, EntityWorld world) =>
        world
            .Services.Get<ChangesManager>()
            .SubscribeWithoutInvoke<C_LastTakenDamage>(world.Single<C_HeroTag>(), () => window.Close(instant: true));

    /// <summary>Calls back at once, and whenever a skin is gained or put on.</summary>
    internal static IDisposable FollowOwnership(
        this SkinItemData skin,
        Action<(bool IsOwned, bool IsWorn)> onChanged
    ) =>
        skin
            .Entity.World.Services.Get<ChangesManager>()
            .Subscribe<C_Skins>(
                skin.Entity,
                () =>
                {
                    var skins = skin.Entity.Get<C_Skins>();
                    onChanged((skins.Ids.Contains(skin.Id), skins.SelectedId == skin.Id));
                }
            );
}
