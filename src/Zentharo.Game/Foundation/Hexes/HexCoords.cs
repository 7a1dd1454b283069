using System.Globalization;

namespace Zentharo.Game.Foundation.Hexes;

/// <summary>
/// One tile of the grid, by column and row. Hexes are flat-topped, and even columns sit half a row further along z.
/// A value keeps its tile's centre; equality and hashing look at the column and row alone.
/// </summary>
public readonly struct HexCoords : IEquatable<HexCoords>
{
    // A packed id, as saves store it: the sign of X, the sign of Y, then 15 bits of each magnitude.
    private const int NegativeX = 1 << 31;
    private const int NegativeY = 1 << 30;
    private const int MagnitudeBits = 15;
    private const int MagnitudeMask = (1 << MagnitudeBits) - 1;

    private readonly Vector3 position;
    private readonly bool isPositionCached;

    public HexCoords(int x, int y)
    {
        X = x;
        Y = y;
        position = CentreOf(x, y);
        isPositionCached = true;
    }

    public int X { get; }
    public int Y { get; }

    public static HexCoords operator +(HexCoords a, HexCoords b) => HexCoordsCache.GetHexCoords(a.X + b.X, a.Y + b.Y);

    public static bool operator ==(HexCoords a, HexCoords b) => a.Equals(b);

    public static bool operator !=(HexCoords a, HexCoords b) => !a.Equals(b);

    public static HexCoords From(int id)
    {
        var x = (id >> MagnitudeBits) & MagnitudeMask;
        var y = id & MagnitudeMask;
        return HexCoordsCache.GetHexCoords((id & NegativeX) != 0 ? -x : x, (id & NegativeY) != 0 ? -y : y);
    }

    /// <summary>Reads a text id such as <c>3_-2</c>; logs an error unless it has two parts.</summary>
    public static HexCoords? From(string? text)
    {
        if (text?.Split('_') is [var x, var y])
        {
            return HexCoordsCache.GetHexCoords(
                int.Parse(x, CultureInfo.InvariantCulture),
                int.Parse(y, CultureInfo.InvariantCulture)
            );
        }

        LoggerUtils.Error(nameof(HexCoords), $"Trying get HexCoords from string '{text}'");
        return null;
    }

    /// <summary>The tile's centre in the world.</summary>
    public Vector3 ToFloat3() => isPositionCached ? position : CentreOf(X, Y);

    /// <summary>Only the low 15 bits of each magnitude are kept, so a column or row beyond ±32767 does not come back.</summary>
    public int ToId() =>
        (X < 0 ? NegativeX : 0) | (Y < 0 ? NegativeY : 0) | (MagnitudeOf(X) << MagnitudeBits) | MagnitudeOf(Y);

    public bool Equals(HexCoords other) => X == other.X && Y == other.Y;

    public override bool Equals(object? obj) => obj is HexCoords other && Equals(other);

    /// <summary>Unique while every row lies within ±4999.</summary>
    public override int GetHashCode() => HexCoordsCache.GetHashOfHexCoords(X, Y);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{X}_{Y}");

    private static Vector3 CentreOf(int x, int y)
    {
        var shift = int.IsEvenInteger(x) ? Constants.HexRadius * Constants.YShiftCoeff : 0f;
        return new(x * Constants.HexRadius * 1.5f, 0f, shift + y * Constants.HexRadius * 2f * Constants.YShiftCoeff);
    }

    // Negating in 32 bits keeps the low bits of the magnitude, also for int.MinValue, which has no positive twin.
    private static int MagnitudeOf(int value) => unchecked(value < 0 ? -value : value) & MagnitudeMask;
}
