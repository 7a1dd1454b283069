using System.Runtime.InteropServices;
using System.Text;

namespace Zentharo.Engine.Interface;

/// <summary>A text broken into lines. Every length is a multiple of the font size.</summary>
internal sealed class TextBlock
{
    public const float LineHeight = 1.25f;

    /// <summary>Keeps a text on one line in a box that was made from its own measured width.</summary>
    private const float Tolerance = 0.01f;

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];

    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool HasSplitWord { get; private set; }

    public ReadOnlySpan<Letter> LettersOf(Line line) => CollectionsMarshal.AsSpan(letters)[line.Start..line.End];

    public void SetText(ReadOnlySpan<char> text, Font font)
    {
        letters.Clear();
        foreach (var character in text.EnumerateRunes())
        {
            if (character.Value == '\n' || !Rune.IsControl(character))
                letters.Add(new Letter(character, font.GlyphOf(character.Value == '\n' ? new Rune(' ') : character)));
        }
    }

    public void Wrap(float maxWidth)
    {
        lines.Clear();
        Width = 0;
        HasSplitWord = false;
        for (var start = 0; start < letters.Count; )
        {
            var end = EndOfLine(start, maxWidth + Tolerance);
            AddLine(start, end);
            start = end;
        }
    }

    /// <summary>The first and the last line need no room for the gap between lines.</summary>
    public bool Fits(Vector2 box) =>
        lines.Count == 0
        || (!HasSplitWord && Width <= box.X + Tolerance && (lines.Count - 1) * LineHeight + 1 <= box.Y + Tolerance);

    private int EndOfLine(int start, float maxWidth)
    {
        var lastBreak = start;
        var width = 0f;
        for (var i = start; i < letters.Count; i++)
        {
            var (character, glyph) = letters[i];
            if (character.Value == '\n')
                return i + 1;
            if (i > start && LineBreaks.IsAllowed(letters[i - 1].Character, character))
                lastBreak = i;

            width += glyph.Advance;
            if (width <= maxWidth || i == start || LineBreaks.IsSpace(character))
                continue;
            HasSplitWord |= lastBreak == start;
            return lastBreak > start ? lastBreak : i;
        }

        return letters.Count;
    }

    private void AddLine(int start, int end)
    {
        while (end > start && Rune.IsWhiteSpace(letters[end - 1].Character))
            end--;

        var width = 0f;
        for (var i = start; i < end; i++)
            width += letters[i].Glyph.Advance;
        lines.Add(new Line(start, end, width));
        Width = MathF.Max(Width, width);
    }

    public readonly record struct Letter(Rune Character, Glyph Glyph);

    public readonly record struct Line(int Start, int End, float Width);
}
