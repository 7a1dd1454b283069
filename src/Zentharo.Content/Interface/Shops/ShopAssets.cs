/*
 * Registers what the shop looks up by name: the flying tool template, the card and inset faces for
 * money and ad packs, and the pack pictures. Register has to run before those lookups.
 */
using Zentharo.Content.Interface.Icons;

namespace Zentharo.Content.Interface.Shops;

public static class ShopAssets
{
    public static void Register()
    {
        AssetCatalog.Add(new Template<ToolRewardIconParticleView>("ToolRewardIconParticle", DealTemplates.FlyingTool));
        AssetCatalog.Add("PackCard_Money", () => Faces.Card(Color.Hex(0x7A55E0)));
        AssetCatalog.Add("PackInset_Money", () => Faces.Well(Color.Hex(0xD5C2FF)));
        AssetCatalog.Add("PackCard_Ad", () => Faces.Card(Palette.Blue));
        AssetCatalog.Add("PackInset_Ad", () => Faces.Well(Color.Hex(0xB5E2FF)));
        foreach (var icon in PackIcons.All)
            AssetCatalog.Add(icon.Name, () => icon);
    }
}
