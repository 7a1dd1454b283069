/*
 * Chooses the skin the hero wears and carries his tools from one skin to the next. Wear spawns a
 * loaded skin at once or requests it and finishes in PutOn, and ChangeInto makes the swap in both
 * directions. While a skin loads, currentSkinId already names it but wornSkin is still the old
 * one.
 */
namespace Zentharo.Game.Views.Heroes;

public sealed partial class HeroView
{
    private HeroSkinView? wornSkin;
    private int? currentSkinId;

    /// <summary>An invisible skin that holds the tools while no other is loaded.</summary>
    public required HeroSkinView PlaceholderSkin { get; init; }

    public HeroSkinView Skin => wornSkin ?? PlaceholderSkin;

    public Node ToolParent => Skin.ToolParent;

    public void SetToolVisible(bool isVisible) => ToolParent.SetActive(isVisible);

    private void Wear(int skinId)
    {
        if (skinId == currentSkinId)
            return;

        currentSkinId = skinId;
        var key = services.Get<SettingsManager>().SkinSettings.GetName(skinId) ?? "";
        var resources = services.Get<ResourceManager>();
        if (resources.HasResource(key))
            PutOn(key);
        else
            resources.RequestResource(key, PutOn);

        void PutOn(string loadedKey)
        {
            // Another skin may have been selected, or the map left, while this one loaded.
            if (skinId != currentSkinId || resources.Spawn<HeroSkinView>(loadedKey, Node) is not { } skin)
                return;
            ChangeInto(skin);
            skin.Node.SetLayerRecursively(Node.Layer);
        }
    }

    private void TakeOffSkin()
    {
        currentSkinId = null;
        ChangeInto(null);
        PlaceholderSkin.DissolveEffect.MaterializeImmediately();
    }

    private void ChangeInto(HeroSkinView? skin)
    {
        // Both are read before wornSkin changes, because ToolParent then means the new skin's. The
        // array is a copy, since SetParent alters the children.
        var (oldSkin, tools) = (wornSkin, ToolParent.Children.ToArray());
        wornSkin = skin;
        foreach (var tool in tools)
            tool.SetParent(ToolParent);
        // Returned last, or the tools would go into the pool with it.
        if (oldSkin is not null)
            services.Get<ResourceManager>().Despawn(oldSkin);
    }
}
