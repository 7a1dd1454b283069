/*
 * Holds the text styles that the templates share, so that a change here reaches each label using
 * them.
 */
namespace Zentharo.Content.Interface;

/// <summary>White outlined letters read on anything; the plain styles are for cream cards.</summary>
public static class TextStyles
{
    public static readonly TextStyle Title = new(68);
    public static readonly TextStyle Heading = new(54);
    public static readonly TextStyle Button = new(50);
    public static readonly TextStyle Number = new(44);
    public static readonly TextStyle Small = new(34);

    public static readonly TextStyle Body = TextStyle.Plain(44, Color.Hex(0x454A73));
    public static readonly TextStyle Strong = TextStyle.Plain(48, Palette.Ink) with { Font = Font.Heavy };
    public static readonly TextStyle Note = TextStyle.Plain(34, Color.Hex(0x74708C));

    /// <summary>
    /// Gives a recoloured copy and leaves the shared style as it was, so one label can differ
    /// without changing the others.
    /// </summary>
    public static TextStyle In(this TextStyle style, Color color) => style with { Color = color };
}
