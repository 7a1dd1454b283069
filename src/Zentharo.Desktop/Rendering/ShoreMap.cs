/*
 * Draws the solid meshes that cross the water level from above and blurs the result, for the water
 * shader to read. Update fits the region to the view, collects the land and redraws only if the
 * projection or the fingerprint of the land differs from those in mapIsFor. WorldToClip comes from
 * that same field, so it matches the picture in Texture.
 */
using System.Runtime.CompilerServices;

namespace Zentharo.Desktop.Rendering;

/// <summary>Whatever stands in the water, seen from above and blurred. It is drawn again only when that changes.</summary>
internal sealed class ShoreMap(MeshPainter painter) : IDisposable
{
    private const int Resolution = 256;

    // How far from the shore the water is shallow, in world units.
    private const float Reach = 2.2f;

    private static readonly Matrix4x4 FromAbove = Matrix4x4.CreateLookToLeftHanded(
        default,
        -new Vector3(0, 1, 0),
        Vector3.UnitZ
    );

    private readonly Surface map = Surface.WithTexture(Resolution, Resolution);
    private readonly Surface halfBlurred = Surface.WithTexture(Resolution, Resolution);
    private readonly Shader blur = new("blur");
    private readonly VertexBuffer<byte> noVertices = new();
    private readonly MapRegion region = new(Resolution);
    private readonly List<MeshDraw> land = [];
    private (Matrix4x4 WorldToClip, int Land) mapIsFor;

    public Matrix4x4 WorldToClip => mapIsFor.WorldToClip;

    public Texture Texture => map.Texture!;

    public void Update(in View view, float waterLevel)
    {
        var seen = view.Footprint(waterLevel, waterLevel, FromAbove);
        // Extents are half sizes, so this adds 2.2 units on every side, and land just outside the
        // view still blurs into it.
        region.Cover(seen with { Extents = seen.Extents + new Vector3(Reach) });
        var worldToClip = FromAbove * region.Projection;
        var contents = (worldToClip, FindLand(view.Camera, new Frustum(worldToClip), waterLevel));
        if (contents == mapIsFor)
            return;

        mapIsFor = contents;
        map.Clear();
        DrawMode.Overlay();
        painter.BeginSilhouettes(worldToClip, frontFaces: true);
        foreach (var draw in land)
            painter.Draw(draw);
        // The radius is a share of the map: on a region 44 units wide, 2.2 / 44 = 0.05. Blurring
        // across and then down ends in map again, and neither pass reads the surface it writes.
        Blur(map, halfBlurred, new Vector2(Reach / region.Size.X, 0f));
        Blur(halfBlurred, map, new Vector2(0f, Reach / region.Size.Y));
    }

    public void Dispose() => Disposables.DisposeAll(map, halfBlurred, blur, noVertices);

    /// <returns>A fingerprint of what was found.</returns>
    private int FindLand(Camera camera, in Frustum area, float waterLevel)
    {
        land.Clear();
        var sum = 0;
        foreach (var renderer in MeshRenderer.All)
        {
            var bounds = renderer.WorldBounds;
            // The level must lie strictly inside the box: with its centre 1 above the water, a
            // half height of 1.5 counts and one of 1 does not.
            var isInWater = MathF.Abs(bounds.Center.Y - waterLevel) < bounds.Extents.Y;
            if (!isInWater || !area.Touches(bounds) || !camera.Sees(renderer.Node.Layer))
                continue;

            for (var slot = 0; slot < renderer.Mesh!.Slots.Length; slot++)
            {
                var draw = new MeshDraw(renderer, slot, renderer.Node.GetInParents<DissolveEffect>());
                if (!draw.IsSolid)
                    continue;
                land.Add(draw);
                // A sum does not depend on the order of the renderers, so a mere reordering causes
                // no redraw.
                sum += HashCode.Combine(RuntimeHelpers.GetHashCode(renderer.Mesh), bounds, draw.Dissolve.A);
            }
        }
        return sum;
    }

    private void Blur(Surface source, Surface target, Vector2 radius)
    {
        target.Bind();
        source.Texture!.Bind(0);
        blur.Use().Set("radius", radius);
        // Nothing is written to this buffer, so the shader itself has to place the three vertices.
        noVertices.Draw(0, 3);
    }
}
