/*
 * Registers one view template per key of TokenModels.ByItem; every instance gets new nodes, but
 * its mesh is built on first use and then shared through the static Meshes dictionary.
 */
namespace Zentharo.Content.Art.Effects;

/// <summary>The tokens that fly through the world when a resource changes hands.</summary>
public static class TokenAssets
{
    private const float Size = 0.72f;

    private static readonly Dictionary<ItemType, Mesh> Meshes = [];

    public static void Register()
    {
        foreach (var item in TokenModels.ByItem.Keys)
            AssetCatalog.Add(new Template<ResourceObjectView>(AssetKeys.Of(item), () => Build(item)));
    }

    private static ResourceObjectView Build(ItemType item)
    {
        if (!Meshes.TryGetValue(item, out var mesh))
            Meshes[item] = mesh = TokenModels.ByItem[item]().Build();

        var root = new Node();
        // The scale goes on the model's own node, so the root keeps a scale of one.
        root.AddMesh("Model", mesh).Node.LocalScale = new(Size);
        return root.Add(new ResourceObjectView());
    }
}
