using System.Globalization;

namespace Zentharo.Game.Foundation.Hexes;

/// <summary>
/// The geometry of the grid. Directions are 0 upper-left, 1 up (+z), 2 upper-right, 3 lower-left, 4 down and
/// 5 lower-right; angles are degrees about the vertical axis, growing from +z towards +x.
/// </summary>
public static partial class HexMathUtils
{
    /// <summary>From a hex's centre to the middle of a side.</summary>
    public const float InnerRadius = Constants.HexRadius * Constants.YShiftCoeff;
    public const float GridXSize = Constants.HexRadius * 1.5f;
    public const float GridYSize = InnerRadius * 2f;

    private const float GridXStart = -Constants.HexRadius / 2f;
    private const float EdgeSlope = 1.7320508f;
    private const int TopRightEdgeIdx = 2;
    private const int BottomRightEdgeIdx = 5;

    private static readonly HexCoords[] OddNeighborsOffsets =
    [
        new(-1, 0),
        new(0, 1),
        new(1, 0),
        new(-1, -1),
        new(0, -1),
        new(1, -1),
    ];
    private static readonly HexCoords[] EvenNeighborsOffsets =
    [
        new(-1, 1),
        new(0, 1),
        new(1, 1),
        new(-1, 0),
        new(0, -1),
        new(1, 0),
    ];

    /// <summary>The side in each direction, as the line z = K·x + B through a hex centred on the origin.</summary>
    private static readonly (float K, float B)[] CoeffsForEdgeLines =
    [
        (EdgeSlope, GridYSize),
        (0, InnerRadius),
        (-EdgeSlope, GridYSize),
        (-EdgeSlope, -GridYSize),
        (0, -InnerRadius),
        (EdgeSlope, -GridYSize),
    ];

    /// <summary>The two sides that each 60-degree segment touches, clockwise from +z.</summary>
    private static readonly (int, int)[] HexSegmentToEdges = [(1, 2), (2, 5), (5, 4), (4, 3), (3, 0), (0, 1)];

    /// <summary>By direction, the angle that faces from a hex towards that neighbour.</summary>
    public static ReadOnlySpan<float> EngelsToNeighborSide => [300, 0, 60, 240, 180, 120];

    public static HexCoords GetHexCoordsFromPoint(Vector3 point)
    {
        // Cut the plane into rectangles, each holding one hex but for its left corner, then test the two right corners.
        var column = (int)MathF.Floor((point.X - GridXStart) / GridXSize);
        var row = (int)MathF.Floor((point.Z + (int.IsOddInteger(column) ? InnerRadius : 0)) / GridYSize);
        var hex = HexCoordsCache.GetHexCoords(column, row);

        var local = point - hex.ToFloat3();
        var pastFlatSide = local.X - Constants.HexRadius / 2f;
        if (pastFlatSide <= 0 || pastFlatSide * EdgeSlope <= InnerRadius - MathF.Abs(local.Z))
            return hex;
        return GetNeighbor(hex, local.Z > 0 ? TopRightEdgeIdx : BottomRightEdgeIdx);
    }

    public static HexCoords GetNeighbor(HexCoords hex, int direction) =>
        hex + (int.IsOddInteger(hex.X) ? OddNeighborsOffsets : EvenNeighborsOffsets)[direction];

    public static List<HexCoords> GetNeighbours(HexCoords hex) =>
        [.. Enumerable.Range(0, Constants.NHexSides).Select(direction => GetNeighbor(hex, direction))];

    public static int GetNeighborIndex(HexCoords source, HexCoords neighbor)
    {
        for (var direction = 0; direction < Constants.NHexSides; direction++)
        {
            if (GetNeighbor(source, direction) == neighbor)
                return direction;
        }
        throw new ZentharoException($"sourceCoords {source} and neighborCoords {neighbor} are not neighbor");
    }

    public static bool IsCircleWithinInnerHexRadius(HexCoords hex, Vector3 center, float radius) =>
        Vector3.DistanceSquared(hex.ToFloat3(), center) < Square(InnerRadius - radius);

    /// <summary>The squared distance to the line of a side, from a point relative to the hex's centre.</summary>
    public static float GetSqrtMagnitudeToEdge(int direction, Vector3 local)
    {
        var (k, b) = CoeffsForEdgeLines[direction];
        return Square(b + k * local.X - local.Z) / (k * k + 1);
    }

    public static bool DoesCircleOverlapHexEdge(int direction, Vector3 localCenter, float sqrRadius) =>
        GetSqrtMagnitudeToEdge(direction, localCenter) < sqrRadius;

    /// <summary>Where a circle that overlaps a side comes to rest, just clear of it.</summary>
    public static Vector3 GetCorrectedCircleCenterForEdge(
        int direction,
        Vector3 localCenter,
        Vector3 hexCenter,
        float radius
    )
    {
        var (k, b) = CoeffsForEdgeLines[direction];
        var footX = (localCenter.X + k * (localCenter.Z - b)) / (k * k + 1);
        var foot = new Vector3(footX, 0, k * footX + b);
        return hexCenter + foot + (localCenter - foot).NormalizedOrZero() * (radius + RoundingErrorProtection);
    }

    /// <summary>The two sides between which a point, relative to the hex's centre, lies.</summary>
    /// <returns>The two sides of the segment that the point lies in; null, with an error, when it lies in none.</returns>
    private static (int First, int Second)? EdgesFacing(Vector3 local)
    {
        // The angle is unsigned and reaches 180 straight down, where the segments of both halves meet.
        var segment = (int)(Vectors.Angle(local, Vector3.UnitZ) / Constants.HexSideRotation);
        var index = local.X < 0 ? Constants.NHexSides - 1 - segment : segment;
        if ((uint)index < (uint)HexSegmentToEdges.Length)
            return HexSegmentToEdges[index];

        LoggerUtils.Error(
            nameof(HexMathUtils),
            string.Create(
                CultureInfo.InvariantCulture,
                $"SegmentIdx={index}, but segmentToEdges.count={HexSegmentToEdges.Length}"
            )
        );
        return null;
    }

    private static float Square(float value) => value * value;
}
