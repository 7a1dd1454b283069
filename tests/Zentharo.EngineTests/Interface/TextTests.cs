/*
 * Checks how labels break, shrink and measure text. Tests set a width, often as a multiple of the
 * letter size or of PreferredWidth, and then read LineCount, ShownSize and Overflows. Several read
 * these without stepping a frame, so a label must answer correctly straight after a change.
 */
namespace Zentharo.EngineTests.Interface;

public sealed class TextTests : InterfaceTest
{
    [Theory]
    [InlineData("", 4, 0)]
    [InlineData("one\n\nthree", 20, 3)]
    [InlineData("wood wood wood", 3.5f, 3)]
    [InlineData("wood            ", 3.5f, 1)]
    [InlineData("あいうえおかきく", 4, 2)]
    [InlineData("あいうえ。かきく", 4, 3)] // A full stop never starts a line, and takes a letter along.
    [InlineData("あいう「かきく」", 4, 3)] // An opening bracket never ends one.
    public void Lines_break_where_the_language_allows(string text, float widthInLetters, int lines)
    {
        var label = Root.AddLabel("Text", text, TextStyle.Plain(50, Color.Black)).Wide(widthInLetters * 50);
        Step();

        // The full size and no overflow show that breaking lines was enough. An empty text has no
        // lines, an empty line between two breaks counts, and trailing spaces do not start
        // another.
        Assert.Equal((lines, 50f, false), (label.LineCount, label.ShownSize, label.Overflows));
    }

    [Theory]
    [InlineData(1.0f, 1.0f, false)]
    [InlineData(0.8f, 0.8f, false)]
    [InlineData(0.4f, 0.6f, true)]
    public void A_word_shrinks_to_fit_and_tells_when_it_cannot(float room, float scale, bool overflows)
    {
        var label = Root.AddLabel("Text", "Workbench", TextStyle.Plain(50, Color.Black));
        label.Size(label.PreferredWidth * room, 200);

        // Shrinking may stop a little below the exact fit but not above it. With room for 0.4 the
        // size stays near 0.6, and the label overflows.
        Assert.InRange(label.ShownSize / 50, scale - 0.05f, scale + 0.001f);
        Assert.Equal(overflows, label.Overflows);
    }

    [Fact]
    public void Text_set_from_letters_reads_back_and_lays_out_like_a_string()
    {
        var label = Root.AddLabel("Timer", "1m", TextStyle.Plain(50, Color.Black)).OneLine();
        var narrow = label.PreferredWidth;

        label.SetText("12h 30m".AsSpan());
        Step();
        Assert.Equal(
            ("12h 30m", Root.AddLabel("Same", "12h 30m", TextStyle.Plain(50, Color.Black)).PreferredWidth),
            (label.Text, label.PreferredWidth)
        );
        Assert.True(label.PreferredWidth > narrow);

        label.SetText("9s".AsSpan());
        // The same string that Text returned before the letters "9s" came in, so the setter must
        // not take it for unchanged.
        label.Text = "12h 30m";
        Assert.Equal("12h 30m", label.Text);
    }

    [Fact]
    public void A_margin_takes_room_from_the_text()
    {
        var label = Root.AddLabel("Timer", "12h 30m").OneLine();
        // The label is exactly as wide as its text and may not shrink, so any room lost must show
        // as an overflow.
        label.Size(label.PreferredWidth, 60).MinScale = 1;
        Assert.False(label.Overflows);

        label.Margin = label.Margin with { Left = 20 };

        Assert.True(label.Overflows);
        Assert.Equal(label.RectNode.Width + 20, label.PreferredWidth, 0.01f);
    }

    [Fact]
    public void The_fonts_cover_both_scripts_and_borrow_what_they_lack() =>
        Assert.All([Font.Heavy, Font.Bold], font => Assert.True(font.CanDraw("Größe × 木材を集める Жук")));
}
