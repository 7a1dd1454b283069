using Zentharo.Engine.Input;

namespace Zentharo.Engine.Interface;

/// <summary>One line of text that takes the keyboard from a touch on it until Enter, Escape or a touch elsewhere.</summary>
public sealed class TextField : Control
{
    private const float BlinkSeconds = 1;

    private int caret;
    private float secondsSinceEdit;

    public event Action<string>? TextChanged;

    /// <summary>Raised by Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field that has the keyboard, if any.</summary>
    public static TextField? Focused { get; private set; }

    /// <summary>Fits its text, at the left of a masked parent in which it slides to keep the caret in view.</summary>
    public required Label Label { get; init; }

    /// <summary>Anchored at the left of the label's parent.</summary>
    public required Image Caret { get; init; }

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder { get; init; }

    public string Text
    {
        get => Label.Text;
        set => Replace(0, Text.Length, value);
    }

    public void Focus()
    {
        Focused?.Blur();
        Focused = this;
        MoveCaret(Text.Length);
    }

    public void Blur()
    {
        if (Focused == this)
            Focused = null;
        Caret.Enabled = false;
    }

    protected internal override void OnPointerClick()
    {
        if (IsInteractable)
            Focus();
    }

    protected override void OnDisable() => Blur();

    protected override void OnUpdate()
    {
        if (Focused != this)
            return;

        secondsSinceEdit += GameTime.Delta;
        Caret.Enabled = secondsSinceEdit % BlinkSeconds < BlinkSeconds / 2;
        Edit();
        Navigate();
        if (Keyboard.WasPressed(Key.Enter) || Keyboard.WasPressed(Key.Escape))
            Blur();
        if (Keyboard.WasPressed(Key.Enter))
            Guarded.Raise(Submitted, Text);
    }

    // A character outside the basic plane is two chars, which the caret never splits.
    private int Before => caret - (caret > 1 && char.IsLowSurrogate(Text[caret - 1]) ? 2 : Math.Min(caret, 1));

    private int After => caret == Text.Length ? caret : caret + (char.IsSurrogatePair(Text, caret) ? 2 : 1);

    private void Edit()
    {
        if (Keyboard.TypedText.Length > 0)
            Replace(caret, caret, Keyboard.TypedText);
        if (Keyboard.WasTyped(Key.Backspace))
            Replace(Before, caret, "");
        if (Keyboard.WasTyped(Key.Delete))
            Replace(caret, After, "");
        if (Keyboard.IsHeld(Key.Control) && Keyboard.WasTyped(Key.V))
            Replace(caret, caret, Clipboard.Text);
        if (Keyboard.IsHeld(Key.Control) && Keyboard.WasPressed(Key.C))
            Clipboard.Text = Text;
    }

    private void Navigate()
    {
        if (Keyboard.WasTyped(Key.Left))
            MoveCaret(Before);
        if (Keyboard.WasTyped(Key.Right))
            MoveCaret(After);
        if (Keyboard.WasTyped(Key.Home))
            MoveCaret(0);
        if (Keyboard.WasTyped(Key.End))
            MoveCaret(Text.Length);
    }

    private void Replace(int start, int end, string inserted)
    {
        var before = Text;
        inserted = string.Concat(inserted.Where(character => !char.IsControl(character)));
        Label.Text = before[..start] + inserted + before[end..];
        Placeholder?.Enabled = Text.Length == 0;
        MoveCaret(start + inserted.Length);
        if (Text != before)
            Guarded.Raise(TextChanged, Text);
    }

    private void MoveCaret(int index)
    {
        (caret, secondsSinceEdit) = (index, 0);
        var x = Label.Style.Outline * Label.Style.Size;
        foreach (var character in Text.AsSpan(0, caret).EnumerateRunes())
            x += Label.Font.GlyphOf(character).Advance * Label.Style.Size;

        var slide = MathF.Min(((RectNode)Label.Node.Parent!).Width - Caret.RectNode.Width - x, 0);
        Label.RectNode.AnchoredPosition = new Vector2(slide, 0);
        Caret.RectNode.AnchoredPosition = new Vector2(slide + x, 0);
    }
}
