using System.Globalization;

namespace Zentharo.Game.Foundation.Hexes;

/// <summary>
/// One tile of the grid, by column and row. Hexes are flat-topped, and even columns sit half a row further along z.
/// </summary>
public readonly record struct HexCoords(int X, int Y)
{
    // A packed id, as saves store it: the sign of X, the sign of Y, then 15 bits of each magnitude.
    private const int NegativeX = 1 << 31;
    private const int NegativeY = 1 << 30;
    private const int MagnitudeBits = 15;
    private const int MagnitudeMask = (1 << MagnitudeBits) - 1;

    public static HexCoords operator +(HexCoords a, HexCoords b) => new(a.X + b.X, a.Y + b.Y);

    public static HexCoords From(int id)
    {
        var x = (id >> MagnitudeBits) & MagnitudeMask;
        var y = id & MagnitudeMask;
        return new((id & NegativeX) != 0 ? -x : x, (id & NegativeY) != 0 ? -y : y);
    }

    /// <summary>Reads a text id such as <c>3_-2</c>; logs an error unless it has two parts.</summary>
    public static HexCoords? From(string? text)
    {
        if (text?.Split('_') is [var x, var y])
            return new(int.Parse(x, CultureInfo.InvariantCulture), int.Parse(y, CultureInfo.InvariantCulture));

        LoggerUtils.Error(nameof(HexCoords), $"Trying get HexCoords from string '{text}'");
        return null;
    }

    /// <summary>The tile's centre in the world.</summary>
    public Vector3 ToFloat3()
    {
        var shift = int.IsEvenInteger(X) ? Constants.HexRadius * Constants.YShiftCoeff : 0f;
        return new(X * Constants.HexRadius * 1.5f, 0f, shift + Y * Constants.HexRadius * 2f * Constants.YShiftCoeff);
    }

    public int ToId() =>
        (X < 0 ? NegativeX : 0)
        | (Y < 0 ? NegativeY : 0)
        | ((Math.Abs(X) & MagnitudeMask) << MagnitudeBits)
        | (Math.Abs(Y) & MagnitudeMask);

    public override int GetHashCode() => X * 10000 + Y;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{X}_{Y}");
}
