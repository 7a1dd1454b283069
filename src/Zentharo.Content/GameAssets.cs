/*
 * Runs the registration of each asset group, from chests to unit effects, in one pass.
 * GameLauncher.Launch calls it after Localizer.Start and before GameScene.Build, which runs as an
 * argument of ECSGameManager.Launch, so the registrations are in place when the scene's templates
 * are built. It keeps no state of its own: what the groups register lives outside this class.
 */
namespace Zentharo.Content;

/// <summary>Fills the <see cref="AssetCatalog"/>. Registering is cheap: an asset is made when it is first used.</summary>
public static class GameAssets
{
    /// <summary>
    /// A new asset group needs its own line here, because Launch calls no other registration. A
    /// second call would run every group's registration again.
    /// </summary>
    public static void Register()
    {
        Art.Chests.ChestAssets.Register();
        Art.Contracts.ConverterAssets.Register();
        Art.Contracts.WorkbenchAssets.Register();
        Interface.DevTools.ConsoleAssets.Register();
        Art.Decor.DecorAssets.Register();
        Art.Deposits.DepositAssets.Register();
        Interface.Dialogs.DialogTemplate.Register();
        Art.Effects.TokenAssets.Register();
        Art.Hexes.HexAssets.Register();
        Art.Effects.WorldPopupAssets.Register();
        Art.Heroes.HeroAssets.Register();
        Interface.Icons.IconAssets.Register();
        Interface.Settings.SettingsIcons.Register();
        Art.InteractionButtons.InteractionButtonAssets.Register();
        Art.Offers.OfferObjectAssets.Register();
        Interface.Offers.OfferAssets.Register();
        OverlayAssets.Register();
        Art.Lockables.LockableAssets.Register();
        Art.Markers.MarkerAssets.Register();
        Art.Obstacles.ObstacleAssets.Register();
        Interface.Maps.PlanetPictures.Register();
        Art.Teleports.TeleportAssets.Register();
        Art.Monsters.MonsterAssets.Register();
        Art.Sounds.SoundAssets.Register();
        Art.Unlockers.UnlockerAssets.Register();
        Art.Skins.SkinAssets.Register();
        Interface.Shops.ShopAssets.Register();
        Art.Tools.ToolAssets.Register();
        Art.Units.UnitEffects.Register();
    }
}
