/*
 * Paints each particle shape into its own square cell of one texture and maps points of a shape to
 * that texture. Uv and Create share one layout, the shape's number being the index of its cell, so
 * the enum must count up from 0 without gaps.
 */
namespace Zentharo.Desktop.Rendering;

/// <summary>The pictures of all particle shapes, white, side by side.</summary>
internal static class ParticleSheet
{
    private const int CellSize = 64;

    private static readonly int Cells = Enum.GetValues<ParticleShape>().Length;

    /// <summary>A point of a shape's picture, given from -1 to 1 both ways.</summary>
    public static Vector2 Uv(ParticleShape shape, float x, float y) =>
        new(((int)shape + 0.5f + x / 2f) / Cells, 0.5f + y / 2f);

    public static Texture Create() =>
        Texture.Paint(
            CellSize * Cells,
            CellSize,
            uv =>
            {
                // The whole part picks the shape, the fraction the place: 2.75 is shape 2 at x =
                // 0.5.
                var point = new Vector2(uv.X * Cells % 1f, uv.Y) * 2f - Vector2.One;
                var cover = Cover((ParticleShape)(uv.X * Cells), Vector2.Abs(point));
                return new Color(cover, cover, cover, cover);
            }
        );

    private static float Cover(ParticleShape shape, Vector2 point)
    {
        var (round, square) = (point.Length(), MathF.Max(point.X, point.Y));
        return shape switch
        {
            ParticleShape.Soft => MathF.Pow(MathF.Max(0f, 1f - round * round), 2f),
            ParticleShape.Ring => Inside(MathF.Abs(round - 0.86f), 0.11f),
            ParticleShape.Square => Inside(square, 0.96f),
            ParticleShape.SquareOutline => Inside(MathF.Abs(square - 0.8f), 0.17f),
            ParticleShape.Star => Inside(MathF.Pow(point.X, 0.6f) + MathF.Pow(point.Y, 0.6f), 1.05f),
            ParticleShape.Plus => Inside(square, 0.96f) * Inside(MathF.Min(point.X, point.Y), 0.36f),
            _ => Inside(round, 0.96f),
        };

        // Fades over 0.07, about two pixels of a 64-pixel cell: 0.035 inside the edge gives 0.5.
        static float Inside(float distance, float edge) => Math.Clamp((edge - distance) / 0.07f, 0f, 1f);
    }
}
