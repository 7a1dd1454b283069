/*
 * Registers a ToolView template for the sword, axe and pickaxe in every tier, and one for the
 * universal tool. ToolModels supplies the meshes, and Build sets one under a node with a trail and
 * two spark emitters at its tip, all of them idle at first.
 */
namespace Zentharo.Content.Art.Tools;

public static class ToolAssets
{
    public static void Register()
    {
        foreach (var type in (ToolType[])[ToolType.Sword, ToolType.Axe, ToolType.Pickaxe])
        {
            foreach (var tier in Enumerable.Range(0, ToolModels.Tiers))
                Add(ToolUtils.GetToolAssetKey(type, tier), tier, new(() => ToolModels.Build(type, tier)));
        }
        // The universal tool has no tier of its own and takes the highest for its size and
        // effects: 5 gives a scale of 1.275.
        Add(AssetKeys.UniversalTool, ToolModels.Tiers - 1, new(ToolModels.Universal));
    }

    /// <summary>
    /// The Lazy lives as long as the template, so a mesh is built when the first view needs it and
    /// then shared by all views of that key.
    /// </summary>
    private static void Add(string key, int tier, Lazy<Mesh> mesh) =>
        AssetCatalog.Add(new Template<ToolView>(key, () => Build(key, tier, mesh.Value)));

    private static ToolView Build(string key, int tier, Mesh mesh)
    {
        var root = new Node(key);
        var model = root.AddMesh("Model", mesh).Node;
        model.LocalScale = new(ToolModels.SizeOf(tier));

        // A child of the scaled model, so the tip moves out with the tier's size.
        var tip = model.AddChild("Tip", new(0, 0.85f, 0));
        return root.Add(
            new ToolView
            {
                Trail = tip.Add(
                    new Trail
                    {
                        Emitting = false,
                        Lifetime = 0.13f,
                        StartWidth = 0.55f + 0.04f * tier,
                    }
                ),
                ParticleFull = tip.AddChild("Sparks").Add(Sparks(ParticleShape.Square, perSecond: 4 + 6 * tier)),
                ParticlesBorder = tip.AddChild("Outlines")
                    .Add(Sparks(ParticleShape.SquareOutline, perSecond: 2 + 3 * tier)),
            }
        );
    }

    private static ParticleEmitter Sparks(ParticleShape shape, float perSecond) =>
        new()
        {
            PlayOnEnable = false,
            Loop = true,
            Burst = 0,
            Rate = perSecond,
            Shape = shape,
            ConeAngle = 180,
            Lifetime = (0.25f, 0.45f),
            Speed = (0.3f, 1),
            Size = (0.12f, 0.22f),
            EndScale = 0.2f,
        };
}
