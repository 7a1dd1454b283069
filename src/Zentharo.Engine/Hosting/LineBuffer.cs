using System.Globalization;

namespace Zentharo.Engine.Hosting;

/// <summary>
/// A line of text put together piece by piece in a buffer that is kept for the next line. Once the buffer has grown
/// to the longest line, writing one makes no garbage. Numbers are written in the invariant culture.
/// </summary>
public sealed class LineBuffer(int capacity = 256)
{
    private char[] chars = new char[Math.Max(capacity, 16)];

    public int Length { get; private set; }

    public ReadOnlySpan<char> Text => chars.AsSpan(0, Length);

    public LineBuffer Clear()
    {
        Length = 0;
        return this;
    }

    public LineBuffer Append(char character)
    {
        Room(1)[0] = character;
        Length++;
        return this;
    }

    public LineBuffer Append(ReadOnlySpan<char> text)
    {
        text.CopyTo(Room(text.Length));
        Length += text.Length;
        return this;
    }

    /// <summary>A number, a date or any other value that formats itself without a string.</summary>
    public LineBuffer Append<T>(T value, ReadOnlySpan<char> format = default)
        where T : ISpanFormattable
    {
        int written;
        while (!value.TryFormat(chars.AsSpan(Length), out written, format, CultureInfo.InvariantCulture))
            Grow(chars.Length * 2);
        Length += written;
        return this;
    }

    public override string ToString() => new(Text);

    private Span<char> Room(int wanted)
    {
        if (Length + wanted > chars.Length)
            Grow(Math.Max(chars.Length * 2, Length + wanted));
        return chars.AsSpan(Length, wanted);
    }

    private void Grow(int size) => Array.Resize(ref chars, size);
}
