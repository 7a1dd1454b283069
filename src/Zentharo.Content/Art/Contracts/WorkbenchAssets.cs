/*
 * Registers a workbench template for each of three tools and builds its node tree. Register stores
 * only factories, so meshes are modelled when a bench is first built. Build hangs them below the
 * node that carries the Animator, and the clips address parts by node name, so names in Build,
 * AddPlaque and Register must match those in Doors and Hammering. WorkbenchView.IsOpened steers
 * the graph.
 */
using Zentharo.Content.Art.Markers;
using Zentharo.Content.Art.Tools;
using Zentharo.Content.Interface.Contracts;
using static Zentharo.Content.Art.Contracts.WorkbenchModels;

namespace Zentharo.Content.Art.Contracts;

/// <summary>The woodcutter's lodge, the miner's workshop and the swordsmith's forge.</summary>
public static class WorkbenchAssets
{
    private const float SignHeight = 3.7f;
    /// <summary>
    /// Degrees at openness 1. The doors take opposite signs, so 0.9 gives -112.5 on the left and
    /// 112.5 on the right.
    /// </summary>
    private const float OpenAngle = 125;

    /// <summary>
    /// Cached, so the benches share one graph. Closing and Opening end only with their clips: if
    /// IsOpened turns true while the doors close, the bench still passes through Working first.
    /// Values such as 1.1 before 0.95 and 1 make the doors overshoot and settle.
    /// </summary>
    private static AnimatorGraph Graph =>
        field ??= new AnimatorGraph()
            .State("Open", Doors(0.1f, 1))
            .State("Closing", Doors(0.4f, 1, 0.9f, 0, 0.1f, 0).Event<WorkbenchView>(1, bench => bench.OnDoorsClosed()))
            .State("Working", Hammering)
            .State(
                "Opening",
                Doors(0.5f, 0, 1.1f, 0.95f, 1).Event<WorkbenchView>(0, bench => bench.OnStartOpeningDoors())
            )
            .Transition("Open", "Closing", When.False(WorkbenchView.IsOpened))
            .Transition("Closing", "Working", When.Finished)
            .Transition("Working", "Opening", When.True(WorkbenchView.IsOpened))
            .Transition("Opening", "Open", When.Finished);

    /// <summary>
    /// Has tracks for both Wheel and Flame, though a bench has just one of them, so that one graph
    /// fits the three trades.
    /// </summary>
    private static AnimationClip Hammering =>
        AnimationClip
            .Looping(0.55f)
            .Squash("Booth", 1, 1.08f, 0.92f, 1.02f, 1)
            .Swing("Plaque", Axis.Z, 9)
            .Spin("Wheel", Axis.Z)
            .Spin("Flame", Axis.Y)
            .Squash("Flame", 1.2f, 1.7f, 1.1f, 1.5f, 1.2f);

    public static void Register()
    {
        Add(ToolType.Axe, () => new(Lodge, Leaf, GrindingStand, "Wheel", Grindstone));
        Add(ToolType.Pickaxe, () => new(Workshop, Sky, Gearbox, "Wheel", Cogwheel));
        Add(ToolType.Sword, () => new(Forge, Crimson, Brazier, "Flame", Flame));
    }

    private static void Add(ToolType tool, Func<Look> look) =>
        AssetCatalog.Add(new Template<WorkbenchView>(AssetKeys.Workbench(tool), () => Build(tool, look())));

    /// <param name="openness">From 0 for shut to 1 for open, spread over the clip.</param>
    private static AnimationClip Doors(float seconds, params float[] openness) =>
        AnimationClip
            .Once(seconds)
            .Turn("DoorLeft", Axis.Y, [.. openness.Select(share => -share * OpenAngle)])
            .Turn("DoorRight", Axis.Y, [.. openness.Select(share => share * OpenAngle)]);

    private static WorkbenchView Build(ToolType tool, Look look)
    {
        var root = new Node();
        var model = root.AddMesh("Model", Floor).Node;
        var booth = model.AddMesh("Booth", look.Booth, new(0.32f, 0.18f, -0.05f)).Node;
        // The pivots are the outer edges: the leaves start at x -0.56 and 0.56 and meet at 0.
        booth.AddMesh("DoorLeft", Door(look.Doors, 1), new(-DoorWidth, 0.02f, 0.58f));
        booth.AddMesh("DoorRight", Door(look.Doors, -1), new(DoorWidth, 0.02f, 0.58f));
        AddPlaque(booth, tool);
        model
            .AddMesh("Sideboard", look.Sideboard, new(-0.88f, 0.18f, 0))
            .Node.AddMesh(look.MoverName, look.Mover, new(0, 0.52f, 0.2f));

        var effects = root.AddWorkingEffects();
        effects.AddSparks(new(0.32f, 0.7f, 0.65f), MachineModels.Brass);
        // Effects hang from the root, so the booth's offset is part of the position: x 0.82 is
        // 0.32 plus the 0.5 of the forge's chimney.
        effects.AddSmoke(new(0.82f, 2.3f, -0.4f), Color.Hex(0xE9ECF5));
        return root.Add(
            new WorkbenchView
            {
                Animator = model.Add(new Animator(Graph)),
                WorkingVfx = effects,
                InteractionArea = root.AddAreaMark(),
                UIController = root.AddWorkbenchInterface(SignHeight),
            }
        );
    }

    /// <summary>Leans back, to face the camera above.</summary>
    private static void AddPlaque(Node booth, ToolType tool)
    {
        // The lean sits on a node of its own, apart from the Plaque node that the working clip
        // swings.
        var mount = booth.AddChild(
            new Node("Mount") { LocalPosition = new(0, 2, 0.42f), LocalEulerAngles = new(-42, 0, 0) }
        );
        var slant = mount.AddMesh("Plaque", Plaque).Node.AddChild("Slant", new(0, 0, 0.12f));
        slant.LocalEulerAngles = new(0, 0, 35);
        slant.LocalScale = new(0.72f);
        slant.AddMesh("Tool", ToolModels.Build(tool, tier: 1), new(0, -0.54f, 0)).Node.LocalRotation = Rotations.Yaw(
            90
        );
    }

    /// <param name="MoverName">Decides how the part on the sideboard moves.</param>
    private sealed record Look(Mesh Booth, Color Doors, Mesh Sideboard, string MoverName, Mesh Mover);
}
