/*
 * Registers a template for each converter type and builds its view from meshes, effects, token
 * points and an interface. The three belt converters share Converter, which takes a housing, a
 * graph and a fit method that adds the parts peculiar to that machine; the printer has no belt and
 * is built separately. Clips address parts by node name, so the names in the graphs and in the fit
 * methods must agree. Each graph is made once and shared by the machines of its type.
 */
using Zentharo.Content.Art.Markers;
using Zentharo.Content.Interface.Contracts;

namespace Zentharo.Content.Art.Contracts;

/// <summary>The sawmill, the smelter, the refinery and the printer.</summary>
public static class ConverterAssets
{
    private const float SignHeight = 2.9f;
    /// <summary>
    /// The top of the belt: its mesh is 0.14 thick and AddBelt puts its underside at 0.5.
    /// </summary>
    private const float BeltHeight = 0.64f;

    /// <summary>
    /// Where the housing stands relative to the root. Effects and token points hang from the root
    /// rather than the housing, so they have to add this offset themselves.
    /// </summary>
    private static readonly Vector3 Housing = new(0.8f, 0.18f, 0);

    private static AnimatorGraph Sawing =>
        field ??= Works(Rumble(0.5f).Spin("Saw", Axis.Z, -1).Spin("Flywheel", Axis.Z));

    private static AnimatorGraph Smelting =>
        field ??= Works(
            AnimationClip.Looping(0.8f).Squash("Housing", 1, 1.07f, 0.96f, 1).Squash("Bellows", 1, 0.5f, 1.2f, 1)
        );

    /// <summary>
    /// The stamp's keys are offsets from its resting place. It rises by 0.1, drops to -0.34, holds
    /// from 0.62 to 0.72 and returns to 0, so the loop closes without a jump. At its lowest its
    /// underside is at 0.18 + 1 - 0.34 = 0.84, still 0.2 above the belt.
    /// </summary>
    private static AnimatorGraph Refining =>
        field ??= Works(
            Rumble(0.7f)
                .Move("Stamp", Axis.Y, (0, 0), (0.5f, 0.1f), (0.62f, -0.34f, Ease.InCubic), (0.72f, -0.34f), (1, 0))
        );

    private static AnimatorGraph Printing =>
        field ??= Works(
            AnimationClip.Looping(1).Move("Head", Axis.X, 0, 0.4f, -0.3f, 0.2f, -0.4f, 0).Spin("Spool", Axis.Z)
        );

    /// <summary>
    /// Meshes and graphs are read inside the lambdas, so registering builds none of them.
    /// </summary>
    public static void Register()
    {
        Add(ConverterType.WoodToPlanks, () => Converter(ConverterModels.Sawmill, Sawing, FitSawmill));
        Add(ConverterType.ScarletiteToIngot, () => Converter(ConverterModels.Smelter, Smelting, FitSmelter));
        Add(ConverterType.GreenGemToGreenIngot, () => Converter(ConverterModels.Refinery, Refining, FitRefinery));
        Add(ConverterType.Printer3D, Printer);
    }

    private static void Add(ConverterType type, Func<BaseConverterView> build) =>
        AssetCatalog.Add(new Template<BaseConverterView>(AssetKeys.Of(type), build));

    /// <summary>
    /// Starts and ends at 1, so the squash does not jump when the clip loops.
    /// </summary>
    private static AnimationClip Rumble(float seconds) =>
        AnimationClip.Looping(seconds).Squash("Housing", 1, 1.03f, 0.98f, 1.03f, 0.98f, 1);

    /// <summary>
    /// The clip runs while BaseConverterView.IsWorking holds; otherwise the machine rests in the
    /// short Idle clip.
    /// </summary>
    private static AnimatorGraph Works(AnimationClip clip) =>
        new AnimatorGraph()
            .State("Idle", AnimationClip.Once(0.1f))
            .State("Working", clip)
            .Toggle("Idle", "Working", BaseConverterView.IsWorking);

    /// <summary>
    /// Moving parts go under the housing, in its coordinates, but effects use the root's. The saw
    /// at x -1 is therefore at -0.2 from the root, and the sparks at -0.5 fly from its side facing
    /// the tray.
    /// </summary>
    private static void FitSawmill(Node housing, Node effects)
    {
        housing.AddMesh("Saw", ConverterModels.SawBlade, new(-1, 0.85f, 0));
        housing.AddMesh("Flywheel", ConverterModels.Flywheel, new(0, 0.62f, 0.58f));
        effects.AddSparks(new(-0.5f, 0.9f, 0), Color.Hex(0xF6D08F), ParticleShape.Square);
    }

    private static void FitSmelter(Node housing, Node effects)
    {
        housing.AddMesh("Bellows", ConverterModels.Bellows, new(0.56f, 0, 0.52f));
        // Just above the chimney, whose top is at 0.2 + 1.75 = 1.95 in the housing's coordinates.
        effects.AddSmoke(Housing + new Vector3(0.5f, 2.1f, -0.48f), Color.Hex(0x6E6A80));
        effects.AddSparks(Housing + new Vector3(0, 1.4f, 0), MachineModels.Ember);
    }

    private static void FitRefinery(Node housing, Node effects)
    {
        housing.AddMesh("Stamp", ConverterModels.Stamp, new(-1.15f, 1, 0));
        effects.AddSmoke(Housing + new Vector3(0.52f, 1.9f, -0.48f), Color.Hex(0x7DF0B4));
    }

    private static ConverterView Converter(Mesh housing, AnimatorGraph graph, Action<Node, Node> fit)
    {
        var root = new Node();
        var model = root.AddChild("Model");
        var effects = root.AddWorkingEffects();
        model.AddMesh("Chassis", ConverterModels.Chassis);
        model.AddMesh("Tray", ConverterModels.Tray, new(-1.26f, 0.18f, 0));
        // Fitting comes before the animator is added below, so the parts its clips name already
        // exist by then.
        fit(model.AddMesh("Housing", housing, Housing).Node, effects);
        return root.Add(
            new ConverterView
            {
                Animator = model.Add(new Animator(graph)),
                WorkingVfx = effects,
                ConveyorTreadController = AddBelt(model),
                InteractionArea = root.AddAreaMark(),
                UIController = root.AddConverterInterface(SignHeight),
                RequirementResourceAnimationPoints = (
                    AddPoint(root, new(Housing.X, 2.7f, 0), new(0, 0, 70)),
                    AddPoint(root, new(Housing.X, 1.6f, 0), default)
                ),
                RewardResourceAnimationPoints = (
                    AddPoint(root, new(Housing.X, BeltHeight + 0.12f, 0), new(0, 90, 0)),
                    AddPoint(root, new(-0.9f, BeltHeight + 0.12f, 0), default),
                    AddPoint(root, new(-1.28f, 0.42f, 0), new(0, 0, 8))
                ),
            }
        );
    }

    /// <summary>
    /// The mesh runs along z, so a quarter turn lays it along x, from housing to tray. The mesh and
    /// the controller must hold the same material instance for the stripes to move, and a new one
    /// is made for each belt.
    /// </summary>
    private static ConveyorTreadController AddBelt(Node model)
    {
        // Length of one stripe pattern. Speed is counted in such patterns, so 1.7 / 0.34 gives 5.
        const float Period = 0.34f;
        var material = Material.Striped(MachineModels.Soot, MachineModels.Gunmetal.Lighter(0.2f), Period);
        var belt = model.AddMesh("Belt", ConverterModels.Belt, new(-0.3f, BeltHeight - 0.14f, 0), material).Node;
        belt.LocalRotation = Rotations.Yaw(90);

        // As fast as a token rides it.
        return belt.Add(new ConveyorTreadController { Material = material, Speed = 1.7f / Period });
    }

    private static Node AddPoint(Node root, Vector3 place, Vector3 angles) =>
        root.AddChild(new Node("TokenPoint") { LocalPosition = place, LocalEulerAngles = angles });

    private static PrinterView Printer()
    {
        var root = new Node();
        var model = root.AddMesh("Model", ConverterModels.Printer).Node;
        model.AddMesh("Head", ConverterModels.PrintHead, new(0, 1.45f, 0));
        model.AddMesh("Spool", ConverterModels.Spool, new(0.5f, 2.3f, -0.25f));

        // Level with the top of the glowing strips on the printer's plate, .66 + .02. The
        // workpiece and the reward point share this spot, so the finished object appears where the
        // work was shown.
        var bed = new Vector3(0, 0.68f, 0.05f);
        var effects = root.AddWorkingEffects();
        effects.AddMesh("Workpiece", ConverterModels.Workpiece, bed);
        effects.AddSparks(bed + new Vector3(0, 0.35f, 0), Color.Hex(0x5FE3FF), ParticleShape.Square);
        return root.Add(
            new PrinterView
            {
                Animator = model.Add(new Animator(Printing)),
                WorkingVfx = effects,
                RewardObjectPoint = root.AddChild("RewardPoint", bed),
                InteractionArea = root.AddAreaMark(),
                UIController = root.AddPrinterInterface(SignHeight + 0.5f),
            }
        );
    }
}
