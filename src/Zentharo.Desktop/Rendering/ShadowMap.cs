namespace Zentharo.Desktop.Rendering;

/// <summary>
/// Depths as the sun sees them. Those of still meshes are kept from frame to frame, and the moving ones are drawn
/// over a copy. It records the faces turned away from the sun, which cannot shade themselves.
/// </summary>
internal sealed class ShadowMap(int resolution, MeshPainter painter, StillBatch batch) : IDisposable
{
    // The heights between which shadows are received.
    private const float LowestGround = -2.5f;
    private const float HighestGround = 3f;

    // An empty rim, so that whatever lies beyond the map is in the sun.
    private const int Rim = 2;

    private readonly Surface still = Surface.ForShadows(resolution);
    private readonly Surface withMoving = Surface.ForShadows(resolution);
    private readonly MapRegion region = new(resolution);
    private Matrix4x4 worldToClip;
    private (Matrix4x4 WorldToClip, int Casters) stillIsFor;

    /// <summary>Moves the map over the view, and tells where its casters may stand.</summary>
    public Frustum Cover(in View view)
    {
        var up = Vector3.Normalize(view.Camera.Node.Up + view.Camera.Node.Forward);
        var worldToSun = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -Lighting.Current.ToSun, Upright(up));
        region.Cover(view.Footprint(LowestGround, HighestGround, worldToSun));
        worldToClip = worldToSun * region.Projection;
        return new Frustum(worldToClip);

        // Lined up with the camera, the map wastes least; in steps, so that a shaking camera does not turn it.
        static Vector3 Upright(Vector3 up) =>
            Rotations
                .Yaw(MathF.Round(float.RadiansToDegrees(MathF.Atan2(up.X, up.Z)) / 20f) * 20f)
                .Rotate(Vector3.UnitZ);
    }

    public Sunlight Draw(VisibleSet set)
    {
        DrawMode.Solid();
        painter.BeginSilhouettes(worldToClip, frontFaces: false);
        var contents = (worldToClip, Fingerprint(set.StillCasters));
        if (contents != stillIsFor)
            DrawStill(set.StillCasters);
        stillIsFor = contents;

        if (set.MovingCasters.Count > 0)
            DrawMoving(set.MovingCasters);
        (set.MovingCasters.Count > 0 ? withMoving : still).Texture!.Bind(Sunlight.ShadowUnit);

        var toTexture = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));
        var texel = new Vector2(MathF.Max(region.Size.X, region.Size.Y), 1f) / resolution;
        return new Sunlight(worldToClip * toTexture, texel);
    }

    /// <summary>Gives the shaders a map to read in a view that has no shadows.</summary>
    public Sunlight None()
    {
        still.Texture!.Bind(Sunlight.ShadowUnit);
        return Sunlight.Unshadowed;
    }

    public void Dispose() => Disposables.DisposeAll(still, withMoving);

    private static int Fingerprint(List<StillMesh> casters)
    {
        var sum = 0;
        foreach (var caster in casters)
            sum += HashCode.Combine(caster.Place!.Value.Filling, caster.Place.Value.First);
        return sum;
    }

    private void DrawStill(List<StillMesh> casters)
    {
        still.Clear();
        KeepOffRim();
        painter.UseWorldSpace();
        batch.Draw(casters, facingOnly: false);
        Rlgl.DisableScissorTest();
    }

    private void DrawMoving(List<MeshDraw> casters)
    {
        still.CopyTo(withMoving, Gl.DepthBit);
        KeepOffRim();
        foreach (var caster in casters)
            painter.Draw(caster);
        Rlgl.DisableScissorTest();
    }

    private void KeepOffRim()
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(Rim, Rim, resolution - 2 * Rim, resolution - 2 * Rim);
    }
}
