/*
 * Draws water with a shader that reads a ripple texture, painted once on construction, and the
 * shore map. Prepare has to run before Draw, because it may redraw the shore map in a surface of
 * its own. The static methods at the end compute the ripples from scattered values that wrap at
 * the edges.
 */
namespace Zentharo.Desktop.Rendering;

/// <summary>Draws water surfaces. The first of a view sets the level at which the shore is found.</summary>
internal sealed class WaterPainter(Quality quality, MeshPainter painter) : IDisposable
{
    /// <summary>
    /// Unit 1 holds the shadow map, which the same shader reads, so these units must differ from it
    /// and from each other.
    /// </summary>
    private const int RipplesUnit = 2;
    private const int ShoreUnit = 3;

    private readonly Shader shader = new("water", quality.Define);
    private readonly ShoreMap shore = new(painter);
    private readonly Texture ripples = Texture.Paint(
        256,
        256,
        uv => new Color(DistanceFromNet(uv, 7), SmoothNoise(uv, 4, seed: 1), SmoothNoise(uv, 9, seed: 2)),
        repeats: true
    );

    /// <summary>Comes before the view's own surface is bound.</summary>
    public void Prepare(in View view, List<MeshDraw> surfaces)
    {
        // Without water the shore map is left as it was, and Draw then has no surface to use it
        // on.
        if (surfaces.Count > 0)
            shore.Update(view, surfaces[0].Renderer.WorldBounds.Max.Y);
    }

    public void Draw(in View view, in Sunlight sunlight, List<MeshDraw> surfaces)
    {
        ripples.Bind(RipplesUnit);
        shore.Texture.Bind(ShoreUnit);
        sunlight.Apply(shader.Use().Set("worldToClip", view.WorldToClip).Set("worldToShore", shore.WorldToClip));
        shader.Set("ripples", RipplesUnit).Set("shoreMap", ShoreUnit).Set("seconds", GameTime.Seconds);
        foreach (var surface in surfaces)
        {
            shader.Set("color", surface.Color).Set("accent", surface.Accent);
            painter.DrawWith(shader.Set("patternScale", surface.Material.PatternScale), surface);
        }
    }

    public void Dispose() => Disposables.DisposeAll(shader, shore, ripples);

    /// <summary>Zero on the borders between scattered cells, which meet in rounded knots.</summary>
    private static float DistanceFromNet(Vector2 uv, int cells)
    {
        const float sharpness = 9f;
        var point = uv * cells;
        var (nearest, sum) = (float.MaxValue, 0f);
        // Visits the 5 by 5 cells around the point: i = 0 is two cells back on both axes, and i =
        // 12 is the point's own cell.
        for (var i = 0; i < 25; i++)
        {
            var cell = new Vector2(MathF.Floor(point.X) + i % 5 - 2, MathF.Floor(point.Y) + i / 5 - 2);
            var offset = new Vector2(Scatter(cell, cells, 3), Scatter(cell, cells, 4));
            var distance = Vector2.Distance(point, cell + offset * 0.8f);
            nearest = MathF.Min(nearest, distance);
            sum += MathF.Exp(-sharpness * distance);
        }
        // A soft minimum over all but the nearest. One other at 0.6 gives 0.6; two at 0.6 give
        // about 0.52, and this drop where several cells meet rounds the knots.
        var others = -MathF.Log(sum - MathF.Exp(-sharpness * nearest)) / sharpness;
        return others - nearest;
    }

    private static float SmoothNoise(Vector2 uv, int cells, int seed)
    {
        var cell = Vector2.Truncate(uv * cells);
        var t = uv * cells - cell;
        // Eases the blend, 0.25 becoming about 0.16, so that the slope is zero at cell borders and
        // no creases show.
        t = t * t * (new Vector2(3f) - 2f * t);
        return float.Lerp(Row(0), Row(1), t.Y);

        float Row(int y) => float.Lerp(At(0, y), At(1, y), t.X);
        // Past the last cell Scatter wraps: of 4 cells, number 4 becomes (4 + 4) % 4 = 0, the
        // first again.
        float At(int x, int y) => Scatter(cell + new Vector2(x, y), cells, seed);
    }

    /// <summary>From 0 to 1, and the same every <paramref name="period"/> cells, so that the texture tiles.</summary>
    private static float Scatter(Vector2 cell, int period, int seed) =>
        Noise.At(new Vector3((cell.X + period) % period, (cell.Y + period) % period, 0f), seed) / 2f + 0.5f;
}
