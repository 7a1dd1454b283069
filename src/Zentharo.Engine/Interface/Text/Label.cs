using Zentharo.Engine.Interface.Drawing;

namespace Zentharo.Engine.Interface;

/// <summary>A text that wraps in its rectangle, and shrinks when that is not enough.</summary>
public sealed class Label : Graphic
{
    private const float ShrinkStep = 0.04f;

    private readonly TextBlock block = new();
    private readonly TextPicture picture = new();

    // Null while the text lives only in the spelling, as one set from characters does until somebody asks for it.
    private string? text = "";
    private char[] spelling = [];
    private int spelledLength;
    private TextStyle style = TextStyle.Default;
    private bool hasNewLetters;

    private Fitting? fitted;
    private float fittedSize;

    public string Text
    {
        get => text ??= new string(Letters);
        set => hasNewLetters |= SetLayoutValue(ref text, value ?? "");
    }

    /// <summary>Whether there is no text, without making a string of one set from characters.</summary>
    public bool IsEmpty => Letters.IsEmpty;

    /// <summary>Setting it also sets <see cref="Graphic.Color"/>.</summary>
    public TextStyle Style
    {
        get => style;
        set
        {
            hasNewLetters |= SetLayoutValue(ref style, value);
            Color = value.Color;
        }
    }

    public Font Font
    {
        get => style.Font;
        set => Style = style with { Font = value, Color = Color };
    }

    public Anchor Alignment { get; set; } = Anchor.Center;

    public Edges Margin
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    public bool Wraps
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = true;

    /// <summary>The smallest share of its style's size to which the text may shrink; 1 keeps the size.</summary>
    public float MinScale { get; set; } = 0.6f;

    /// <summary>The width that the text needs so as not to wrap, margins included.</summary>
    public float PreferredWidth => Wrap(float.PositiveInfinity).Width * style.Size + Frame.Total.X;

    /// <summary>The height that the text needs at the rectangle's width, margins included.</summary>
    public float PreferredHeight =>
        Wrap(WrapWidth(style.Size)).Lines.Length * TextBlock.LineHeight * style.Size + Frame.Total.Y;

    public int LineCount => Fit().Lines.Length;

    /// <summary>The font size after shrinking.</summary>
    public float ShownSize
    {
        get
        {
            Fit();
            return fittedSize;
        }
    }

    /// <summary>Whether even the smallest size leaves the rectangle or splits a word.</summary>
    public bool Overflows => !Fit().Fits(Box.Size / fittedSize);

    /// <summary>The margin, and beside the text room for its outline.</summary>
    private Edges Frame =>
        Margin with
        {
            Left = Margin.Left + style.Outline * style.Size,
            Right = Margin.Right + style.Outline * style.Size,
        };

    private Rect Box => Frame.Shrink(RectNode.Rect);

    private ReadOnlySpan<char> Letters => text is null ? spelling.AsSpan(0, spelledLength) : text;

    /// <summary>Sets the text from characters without making a string of them, for a text that changes often.</summary>
    public void SetText(ReadOnlySpan<char> letters)
    {
        if (letters.SequenceEqual(Letters))
            return;
        if (letters.Length > spelling.Length)
            spelling = new char[Math.Max(letters.Length, spelling.Length * 2)];
        letters.CopyTo(spelling);
        (spelledLength, text, hasNewLetters) = (letters.Length, null, true);
        if (IsAttached)
            RectNode.InvalidateLayout();
    }

    internal override float? Measure(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    internal override void Draw(Painter painter)
    {
        Fit();
        picture.Draw(painter, block, new TextPicture.Setting(Box, Alignment, fittedSize, style), Color);
    }

    private float WrapWidth(float size) => Wraps ? Box.Width / size : float.PositiveInfinity;

    private TextBlock Wrap(float width)
    {
        if (hasNewLetters)
            block.SetText(Letters, style.Font);
        (hasNewLetters, fitted) = (false, null);
        block.Wrap(width);
        picture.Invalidate();
        return block;
    }

    private TextBlock Fit()
    {
        var fitting = new Fitting(Box.Size, Wraps, MinScale);
        if (fitted == fitting && !hasNewLetters)
            return block;

        var smallest = Math.Clamp(MinScale, ShrinkStep, 1);
        for (var scale = 1f; ; scale -= ShrinkStep)
        {
            fittedSize = style.Size * MathF.Max(scale, smallest);
            if (Wrap(WrapWidth(fittedSize)).Fits(fitting.Box / fittedSize) || scale <= smallest)
                break;
        }

        fitted = fitting;
        return block;
    }

    private readonly record struct Fitting(Vector2 Box, bool Wraps, float MinScale);
}
