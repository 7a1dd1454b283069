/*
 * Ties each skin's id to the method that makes its look. The methods are passed on, not called
 * here, and an id can be found only after Register has run.
 */
using Zentharo.Content.Art.Heroes;

namespace Zentharo.Content.Art.Skins;

public static class SkinAssets
{
    public static void Register()
    {
        HeroRig.AddSkin("Skin_Lumberjack", SkinModels.Lumberjack);
        HeroRig.AddSkin("Skin_Miner", SkinModels.Miner);
        HeroRig.AddSkin("Skin_Frog", SkinModels.Frog);
        HeroRig.AddSkin("Skin_Cat", SkinModels.Cat);
        HeroRig.AddSkin("Skin_Robot", SkinModels.Robot);
        HeroRig.AddSkin("Skin_Knight", SkinModels.Knight);
        HeroRig.AddSkin("Skin_Wizard", SkinModels.Wizard);
        HeroRig.AddSkin("Skin_Dragon", SkinModels.Dragon);
    }
}
