/*
 * Collects the visible effects of a view into two lists and draws each list in one call. Gather
 * must run first: it empties both lists, then fills them from all trails and emitters. Particles
 * with a mesh are baked into world-space triangles for DrawSolids, while flat particles and trails
 * become textured quads for DrawPictures. Both draws reuse what the last Gather left.
 */
using System.Runtime.InteropServices;
using Zentharo.Engine.Interface.Drawing;

namespace Zentharo.Desktop.Rendering;

/// <summary>Draws the particles and trails of a view: one call for the solid ones and one for the pictures.</summary>
internal sealed class EffectPainter(MeshPainter meshPainter, QuadPainter quadPainter) : IDisposable
{
    private readonly Texture sheet = ParticleSheet.Create();
    private readonly VertexBuffer<MeshVertex> buffer = MeshPainter.NewBuffer();
    private readonly List<MeshVertex> solids = [];
    private readonly List<DrawVertex> quads = [];

    public void Gather(in View view)
    {
        solids.Clear();
        quads.Clear();
        var seen = new Frustum(view.WorldToClip);
        // Trails come before particles, so within the single picture call particles are painted
        // over them.
        foreach (var trail in Trail.All)
        {
            if (view.Camera.Sees(trail.Node.Layer))
                AddTrail(trail, view.Camera.Node.Forward);
        }
        foreach (var emitter in ParticleEmitter.All)
        {
            if (view.Camera.Sees(emitter.Node.Layer))
                AddParticles(emitter, seen, view.Camera.Node);
        }
    }

    public void DrawSolids()
    {
        if (solids.Count == 0)
            return;

        // Baking has already applied each particle's transform, so the vertices must not be moved
        // again.
        meshPainter.UseWorldSpace();
        buffer.Replace(CollectionsMarshal.AsSpan(solids));
        buffer.Draw(0, solids.Count);
    }

    public void DrawPictures(in View view)
    {
        if (quads.Count == 0)
            return;

        DrawMode.SeeThrough(bothFaces: true);
        quadPainter.Begin(view.WorldToClip);
        quadPainter.Draw(CollectionsMarshal.AsSpan(quads), sheet);
    }

    /// <summary>
    /// The two painters passed in are only borrowed, so they are left alone.
    /// </summary>
    public void Dispose() => Disposables.DisposeAll(sheet, buffer);

    private void AddParticles(ParticleEmitter emitter, in Frustum seen, Node eye)
    {
        // Flat particles lie on the ground plane; the others take the camera's axes and so face
        // it.
        var (right, up) = emitter.Flat ? (Vector3.UnitX, Vector3.UnitZ) : (eye.Right, eye.Up);
        foreach (ref readonly var particle in emitter.Particles)
        {
            var (position, size, color) = emitter.Appearance(particle);
            if (!seen.Touches(new Bounds(position, new Vector3(size))))
                continue;

            if (emitter.Mesh is { } mesh)
            {
                var tumble = Matrix4x4.CreateFromYawPitchRoll(particle.Angle, particle.Angle * 0.7f, 0f);
                var model = Matrix4x4.CreateScale(size) * tumble * Matrix4x4.CreateTranslation(position);
                Baking.Append(solids, mesh, model, color, color);
                continue;
            }

            // x and y are half-edges of the quad, turned by the angle. At angle 0 and size 2 they
            // are right and up themselves, each one unit long if the axes are.
            var (sin, cos) = MathF.SinCos(particle.Angle);
            var (x, y) = ((right * cos + up * sin) * size / 2f, (up * cos - right * sin) * size / 2f);
            AddCorner(position - x - y, ParticleSheet.Uv(emitter.Shape, -1f, -1f), color, emitter.Additive);
            AddCorner(position - x + y, ParticleSheet.Uv(emitter.Shape, -1f, 1f), color, emitter.Additive);
            AddCorner(position + x + y, ParticleSheet.Uv(emitter.Shape, 1f, 1f), color, emitter.Additive);
            AddCorner(position + x - y, ParticleSheet.Uv(emitter.Shape, 1f, -1f), color, emitter.Additive);
        }
    }

    private void AddTrail(Trail trail, Vector3 viewDirection)
    {
        // Each segment joins a point to the one before it, so fewer than two points draw nothing.
        for (var i = 1; i < trail.Points.Length; i++)
        {
            if (!trail.Points[i].JoinsPrevious)
                continue;
            // Opposite sides make the four corners run round the quad: minus and plus at the older
            // index, then plus and minus at the next. With equal sides the outline would cross
            // itself.
            AddTrailEdge(trail, i - 1, viewDirection, side: 1f);
            AddTrailEdge(trail, i, viewDirection, side: -1f);
        }
    }

    private void AddTrailEdge(Trail trail, int index, Vector3 viewDirection, float side)
    {
        var points = trail.Points;
        // The direction runs between both neighbours, which smooths bends; at either end the point
        // itself stands in for the missing neighbour.
        var along = points[Math.Min(index + 1, points.Length - 1)].Position - points[Math.Max(index - 1, 0)].Position;
        // Perpendicular to both path and view, so the ribbon turns its width to the camera.
        var across = Vector3.Cross(along, viewDirection);
        var age = (GameTime.Seconds - points[index].Time) / trail.Lifetime;
        // Scales across to half the width at this age. The lower bound avoids dividing by zero
        // when points coincide or the path runs straight along the view; the ribbon then has no
        // width there.
        across *= side * float.Lerp(trail.StartWidth, trail.EndWidth, age) / 2f / MathF.Max(across.Length(), 1e-6f);

        var color = Color.Lerp(trail.StartColor, trail.EndColor, age);
        AddCorner(
            points[index].Position - across,
            ParticleSheet.Uv(ParticleShape.Square, 0f, -side),
            color,
            trail.Additive
        );
        AddCorner(
            points[index].Position + across,
            ParticleSheet.Uv(ParticleShape.Square, 0f, side),
            color,
            trail.Additive
        );
    }

    private void AddCorner(Vector3 position, Vector2 uv, Color color, bool additive)
    {
        // Under a premultiplied blend, zero alpha adds the colour without dimming what lies
        // behind, so additive and ordinary quads can share one call. Alpha must be cleared after
        // premultiplying, or the colour would turn black.
        var rgba = color.Premultiplied().WithAlpha(additive ? 0f : color.A).ToRgba32();
        quads.Add(new DrawVertex(position, uv, (byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24)));
    }
}
