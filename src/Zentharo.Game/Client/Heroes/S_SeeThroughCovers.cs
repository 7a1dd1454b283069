namespace Zentharo.Game.Client.Heroes;

/// <summary>
/// Fades a tree, a building, a bench or tall scenery that stands between the camera and the hero while it covers him
/// on the screen, and brings it back once he is clear of it. The ground and what stands behind him never fade. The
/// names and prices over the world do the same in their layout, which it tells where the hero is.
/// </summary>
[UpdateAfter(typeof(Cameras.S_CameraViewMove))]
[UpdateAfter(typeof(S_HeroView))]
public sealed class S_SeeThroughCovers(SceneObjectsRegistry scene) : HeroSystem
{
    /// <summary>How much of a cover still shows.</summary>
    public const float CoverAlpha = 0.35f;

    /// <summary>Seconds from whole to faded, and back.</summary>
    public const float FadeSeconds = 0.25f;

    /// <summary>World units by which a model must reach over the hero's box before it counts as covering him.</summary>
    private const float Overlap = 0.15f;

    /// <summary>The share of his height, from his boots, that a model must reach above: a bush at his feet hides nothing.</summary>
    private const float CoveredShare = 0.4f;

    /// <summary>
    /// World units: no model that stands further in front of the hero, or further to his side, covers him. A model
    /// 7.5 units tall reaches his waist on the screen from 5.5 units in front of him.
    /// </summary>
    private const float ReachAhead = 6f,
        ReachAcross = 4f;

    /// <summary>World units below which a part lies flat on the ground: a glow, a chevron, a ring around an area.</summary>
    private const float FlatHeight = 0.1f;

    /// <summary>World units that the hero may go, and seconds that may pass, before it looks again for what is near.</summary>
    private const float RelookStep = 1f,
        RelookSeconds = 0.5f;

    private readonly List<Node> near = new(256);
    private readonly List<Entity> hexes = new(32);
    private readonly List<CoverFade> fades = new(16);
    private readonly Stack<CoverFade> spare = new(16);
    private readonly List<MeshRenderer> parts = new(128);
    private Vector3 lookedFrom = new(float.MaxValue);
    private float sinceLook;
    private Sight sight;
    private HeroFigure? figure;

    private Dictionary<int, Entity> Hexes => field ??= World.Singleton<C_HexesCache>().Hexes;

    protected override void OnCreate()
    {
        RequireForUpdate<C_CameraView>();
        scene.SignLayout.Hero = figure = new HeroFigure(World);
    }

    protected override void OnUpdate()
    {
        var camera = World.Singleton<C_CameraView>().Camera.Camera.Node;
        sight = Sight.Of(camera, Hero.Get<LocalTransform>().Position);
        foreach (var fade in fades)
            fade.Covers = false;

        // Only while the hero is there to be seen: hidden in a teleport or the landing module, nothing covers him.
        if (Hero.TryGet(out C_HeroView? view) && view.View.Node.ActiveInHierarchy)
        {
            FindThoseNear(sight.Feet);
            foreach (var model in near)
            {
                if (model.ActiveInHierarchy && sight.MayBeCoveredBy(model.Position) && Covers(model))
                    FadeFor(model).Covers = true;
            }
        }

        var step = GameTime.Delta / FadeSeconds;
        for (var i = fades.Count - 1; i >= 0; i--)
        {
            var fade = fades[i];
            fade.Advance(step, CoverAlpha);
            if (fade.IsDone)
                Release(i);
        }
    }

    protected override void OnDestroy()
    {
        for (var i = fades.Count - 1; i >= 0; i--)
            Release(i);
        if (scene.SignLayout.Hero == figure)
            scene.SignLayout.Hero = null;
    }

    /// <summary>
    /// Lists the models on the hexes within reach of the hero, again once he has gone a step from where it last looked
    /// or after a moment, so that a frame looks at the few models near him and not at every tree and stone of the map.
    /// </summary>
    private void FindThoseNear(Vector3 feet)
    {
        sinceLook += GameTime.Delta;
        if (Vector3.DistanceSquared(feet, lookedFrom) < RelookStep * RelookStep && sinceLook < RelookSeconds)
            return;
        (lookedFrom, sinceLook) = (feet, 0);
        near.Clear();
        hexes.Clear();
        if (!Hexes.TryGetValue(HexMathUtils.GetHexCoordsFromPoint(feet).ToId(), out var under))
            return;

        // Two rings of hexes around his own hold all that stands within reach of him.
        hexes.Add(under);
        for (var ring = 0; ring < 2; ring++)
        {
            var (from, to) = (ring == 0 ? 0 : 1, hexes.Count);
            for (var i = from; i < to; i++)
            {
                foreach (var (_, neighbor) in hexes[i].Buffer<CS_HexNeighbors>())
                {
                    if (!neighbor.IsNull && !hexes.Contains(neighbor))
                        hexes.Add(neighbor);
                }
            }
        }
        foreach (var hex in hexes)
        {
            foreach (var child in hex.Buffer<CS_HexChildrenGO>())
            {
                if (ModelOf(child.GOEntity) is { } model)
                    near.Add(model);
            }
        }
    }

    /// <summary>The view of what stands on a hex and may be tall enough to hide the hero: not a platform or a hex.</summary>
    private static Node? ModelOf(Entity entity) =>
        entity.IsNull || entity.IsDestroyed ? null
        : entity.TryGet(out C_DepositView? deposit) ? deposit.View.Node
        : entity.TryGet(out C_DecorView? decor) ? decor.View.Node
        : entity.TryGet(out C_ObstacleView? obstacle) ? obstacle.View.Node
        : entity.TryGet(out C_StateableObstacleView? stateable) ? stateable.View.Node
        : entity.TryGet(out C_LockableObjectView? lockable) ? lockable.View.Node
        : entity.TryGet(out C_TeleportView? teleport) ? teleport.View.Node
        : entity.TryGet(out C_ConverterView? converter) ? converter.View.Node
        : entity.TryGet(out C_WorkbenchView? workbench) ? workbench.View.Node
        : entity.TryGet(out C_ChestView? chest) ? chest.View.Node
        : entity.TryGet(out C_InteractionButtonView? button) ? button.View.Node
        : entity.TryGet(out C_OfferObjectView? offer) ? offer.View.Node
        : null;

    private bool Covers(Node model)
    {
        parts.Clear();
        model.GetAllInChildren(parts);
        Bounds? whole = null;
        foreach (var part in parts)
        {
            if (!part.IsRunning || part.Mesh is null)
                continue;
            var bounds = part.WorldBounds;
            if (bounds.Extents.Y * 2 >= FlatHeight)
                whole = whole is { } sofar ? sofar.Including(bounds) : bounds;
        }
        return whole is { } box && sight.IsCoveredBy(box);
    }

    private CoverFade FadeFor(Node model)
    {
        foreach (var fade in fades)
        {
            if (fade.Model == model)
                return fade;
        }
        var fresh = spare.Count > 0 ? spare.Pop() : new CoverFade();
        fresh.Begin(model);
        fades.Add(fresh);
        return fresh;
    }

    private void Release(int index)
    {
        var fade = fades[index];
        fade.End();
        fades.RemoveAt(index);
        spare.Push(fade);
    }

    /// <summary>The hero's box as the camera sees it, in world units across the screen (right) and up it.</summary>
    private readonly record struct Sight(
        Vector3 Right,
        Vector3 Up,
        Vector3 Ahead,
        Vector3 Feet,
        float Boots,
        float Head
    )
    {
        public static Sight Of(Node camera, Vector3 feet)
        {
            var (right, up) = (camera.Right, camera.Up);
            var ahead = (camera.Forward with { Y = 0 }).NormalizedOrZero();
            var boots = Vector3.Dot(feet, up);
            return new(right, up, ahead, feet, boots, Vector3.Dot(feet + Vector3.UnitY * HeroFigure.Height, up));
        }

        /// <summary>A cheap first look: the model stands on the ground between the camera and the hero, and near him.</summary>
        public bool MayBeCoveredBy(Vector3 stand)
        {
            var toward = stand - Feet;
            var before = Vector3.Dot(toward, Ahead);
            return before < 0 && before > -ReachAhead && MathF.Abs(Vector3.Dot(toward, Right)) < ReachAcross;
        }

        public bool IsCoveredBy(Bounds box)
        {
            var across = Vector3.Dot(box.Center - Feet, Right);
            var acrossReach = Spread(box.Extents, Right);
            var (middle, upReach) = (Vector3.Dot(box.Center, Up), Spread(box.Extents, Up));
            return MathF.Abs(across) < acrossReach + HeroFigure.HalfWidth - Overlap
                && middle + upReach > Boots + (Head - Boots) * CoveredShare
                && middle - upReach < Head - Overlap;
        }

        /// <summary>How far a box reaches along an axis from its centre.</summary>
        private static float Spread(Vector3 extents, Vector3 axis) =>
            MathF.Abs(extents.X * axis.X) + MathF.Abs(extents.Y * axis.Y) + MathF.Abs(extents.Z * axis.Z);
    }
}
