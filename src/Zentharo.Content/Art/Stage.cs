/*
 * Creates the nodes that a map needs in the scene: the map root with its named containers, the
 * main camera, the pool root, and small cameras for separate stages. Each method builds a node,
 * attaches a component that holds references to its parts, and returns that component, so callers
 * reach the tree through it. Every call to AddMap, AddCamera or AddPools adds another root to the
 * scene.
 */
namespace Zentharo.Content.Art;

/// <summary>The three-dimensional part of the scene, on which each map is built.</summary>
public static class Stage
{
    /// <summary>World units from the middle of the map's picture to its top edge, whatever the window's size.</summary>
    public const float CameraHalfHeight = 12;

    /// <summary>
    /// Built on first use and then shared by the background and shadow planes of every map, so a
    /// change to this mesh would show in all of them.
    /// </summary>
    private static Mesh UnitPlane => field ??= new MeshBuilder().Plane(1, 1, Color.White).Build();

    public static MapView AddMap()
    {
        var root = Scene.Add(new Node("Map"));
        // The initializer creates all the child nodes before Add attaches the view, so the view
        // joins the root with its containers already in place.
        return root.Add(
            new MapView
            {
                MapBackgroundData = new(AddPlane(root, "Background"), AddPlane(root, "BackgroundShadow")),
                HexesParent = root.AddChild("Hexes"),
                WalkableHexesParent = root.AddChild("WalkableHexes"),
                WallHexesParent = root.AddChild("WallHexes"),
                PlayerContainer = root.AddChild("Player"),
                PointsContainer = root.AddChild("Points"),
                ResourceDepositsParent = root.AddChild("Deposits"),
                DecorsParent = root.AddChild("Decor"),
                UnlockerPanelsParent = root.AddChild("Unlockers"),
                MonstersParent = root.AddChild("Monsters"),
                ContractProviderParent = root.AddChild("ContractProviders"),
                ObstaclesParent = root.AddChild("Obstacles"),
                OfferObjectsParent = root.AddChild("OfferObjects"),
                WorldPopupParent = root.AddChild("WorldPopups"),
                LockableObjectsParent = root.AddChild("LockableObjects"),
                ChestsParent = root.AddChild("Chests"),
                TeleportsParent = root.AddChild("Teleports"),
                InteractionButtonParent = root.AddChild("InteractionButtons"),
                StateableObstaclesParent = root.AddChild("StateableObstacles"),
            }
        );
    }

    public static SpawnableCamera AddCamera(CameraSettings settings)
    {
        // Position and angles come from the settings, and so does the choice of projection; the
        // half height set below matters only when that is orthographic.
        var root = new Node("Camera") { LocalPosition = settings.CameraOffset, LocalEulerAngles = settings.Rotation };
        var camera = root.Add(
            new Camera
            {
                Orthographic = settings.IsOrthographic,
                LayerMask = RenderLayers.MapMask,
                OrthographicSize = CameraHalfHeight,
                Background = Color.Hex(0x2FA8DD),
            }
        );
        return Scene.Add(root).Add(new SpawnableCamera { Camera = camera });
    }

    /// <summary>A camera that sees one layer against nothing; give it a texture to draw into.</summary>
    /// <param name="size">Half the height that it sees.</param>
    public static Camera AddStageCamera(this Node stage, int layer, Vector3 angles, Vector3 target, float size)
    {
        // With an orthographic camera this does not change how large things look; it only keeps
        // the camera well clear of what it shows.
        const float Distance = 40;
        var node = stage.AddChild("Camera");
        // Must come before the position, which is worked out from the rotation that these angles
        // give.
        node.LocalEulerAngles = angles;
        // Steps back from the target along the camera's own forward axis, in the stage's local
        // space. With zero angles and a target of (0, 1.15, 0) the camera stands at (0, 1.15, -40)
        // and looks along +Z, so the target stays in the middle of the picture at any angle.
        node.LocalPosition = target - node.LocalRotation.Rotate(new(0, 0, Distance));
        // The layer is an index that is shifted into a mask: 3 becomes 8. Passing a ready-made
        // mask would select the wrong layer.
        return node.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = size,
                LayerMask = 1 << layer,
                Background = Color.Clear,
            }
        );
    }

    public static PrefabPoolInstaller AddPools()
    {
        var root = Scene.Add(new Node("Pools"));
        // The installer sits on the same node that it uses as the root of its pools.
        return root.Add(new PrefabPoolInstaller { PoolRoot = root });
    }

    private static MeshRenderer AddPlane(Node parent, string name)
    {
        var plane = parent.AddMesh(name, UnitPlane);
        plane.CastsShadow = false;
        return plane;
    }
}
