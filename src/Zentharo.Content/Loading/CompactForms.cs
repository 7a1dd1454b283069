/*
 * Turns the nodes of content files into vectors, rotations, colours, curves, hex coordinates and
 * enumeration values. Each method checks the form first and throws the node's own error when it
 * does not fit, so a bad value stops the loading instead of becoming a default. Numbers inside
 * text are parsed with the invariant culture, whatever the machine's language.
 */
using System.Globalization;

namespace Zentharo.Content.Loading;

/// <summary>The short ways to write small values.</summary>
internal static class CompactForms
{
    /// <summary>[x, y, z]; [x, z] on the ground; or one number for all three.</summary>
    public static Vector3 AsVector(this ContentNode node) =>
        node.Items switch
        {
            _ when node.IsNumber => new(node.Number),
            [var x, var z] => new(x.Number, 0, z.Number),
            [var x, var y, var z] => new(x.Number, y.Number, z.Number),
            _ => throw node.Expected("[x, y, z], [x, z] or one number"),
        };

    /// <summary>Degrees about the vertical axis, or the Euler angles [x, y, z].</summary>
    public static Quaternion AsRotation(this ContentNode node) =>
        node.IsNumber ? Rotations.Yaw(node.Number)
        : node.Items.Count == 3 ? Rotations.Euler(node.AsVector())
        : throw node.Expected("degrees, or the angles [x, y, z]");

    public static Color AsColor(this ContentNode node)
    {
        // The length counts the "#", so 7 or 9 means six or eight digits. The hex style also
        // refuses signs and spaces.
        if (
            node.Text is not (['#', .. var digits] and { Length: 7 or 9 })
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)
        )
            throw node.Expected("a colour such as \"#ffaa00\" or \"#ffaa0080\"");

        // Eight digits end in the alpha: "#ffaa0080" gives 0xFFAA00 after the shift, and 0x80 /
        // 255 is about 0.5.
        return digits.Length == 6 ? Color.Hex(value) : Color.Hex(value >> 8, (value & 0xFF) / 255f);
    }

    /// <summary>Keys as [time, value] or [time, value, slope].</summary>
    public static Curve AsCurve(this ContentNode node)
    {
        CurveKey[] keys =
        [
            .. node.Items.Select(key =>
                key.Items switch
                {
                    [var time, var value] => new CurveKey(time.Number, value.Number),
                    [var time, var value, var slope] => new CurveKey(
                        time.Number,
                        value.Number,
                        slope.Number,
                        slope.Number
                    ),
                    _ => throw key.Expected("[time, value] or [time, value, slope]"),
                }
            ),
        ];
        // Compares each key with the next. Equal times are refused too, while an empty list or a
        // single key passes because there is no pair to compare.
        return keys.Zip(keys.Skip(1)).All(pair => pair.First.Time < pair.Second.Time)
            ? new Curve { Keys = keys }
            : throw node.Error("the times of a curve must rise");
    }

    /// <summary>
    /// Needs exactly two parts: "3_-2" gives 3 and -2, while "3" or "3_-2_1" is refused, as is a
    /// number too large for an int.
    /// </summary>
    public static HexCoords AsHex(this ContentNode node) =>
        node.Text.Split('_') is [var column, var row]
        && int.TryParse(column, CultureInfo.InvariantCulture, out var x)
        && int.TryParse(row, CultureInfo.InvariantCulture, out var y)
            ? new HexCoords(x, y)
            : throw node.Expected("a hex such as \"3_-2\"");

    /// <summary>Only names count: a number would silently change its meaning with the enumeration.</summary>
    public static object AsEnum(this ContentNode node, Type type, string name) =>
        Enum.IsDefined(type, name) ? Enum.Parse(type, name) : throw node.Unknown(type.Name, name, Enum.GetNames(type));
}
