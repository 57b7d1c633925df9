/*
 * Checks how TextLayout breaks lines, shrinks text to its box and measures it. Most expected
 * widths come from Width, which lays text out in the same style, so those tests compare one layout
 * with another and need no font measurements written down.
 */
namespace Sunvarrow.Tests.Engine.Widgets;

public class TextLayoutTests
{
    static readonly TextStyle Plain = new(40, Color.Black);

    [Theory]
    [InlineData("one line", 1000, 1)]
    [InlineData("two\nlines", 1000, 2)]
    [InlineData("a gap\n\nbetween", 1000, 3)]
    [InlineData("wraps between these words", 200, 4)]
    [InlineData("WWWWWWWWWWWW", 200, 3)]
    public void Lines_break_at_line_ends_then_blanks_then_anywhere(string text, float width, int lines)
    {
        // A MinScale of 1 rules out shrinking, so breaking lines is the only way to fit the width.
        var layout = new TextLayout(text, Plain with { Wrap = true, MinScale = 1 }, new Vector2(width, 0));
        Assert.Equal(lines, layout.LineCount);
        Assert.InRange(layout.Size.X, 1, width);
    }

    /// <param name="full">The text, whose last word is one letter or syllable.</param>
    /// <param name="firstLine">What the first line keeps once that word has company.</param>
    [Theory]
    [InlineData("배에서도 보일 만큼 진한 한 잔.", "배에서도 보일 만큼 진한")]
    [InlineData("Boats pass by the light, and so do I.", "Boats pass by the light, and so")]
    public void A_text_never_ends_with_one_letter_alone_on_its_line(string full, string firstLine)
    {
        var style = Plain with { Wrap = true, MinScale = 1 };
        var crowded = full[..full.LastIndexOf(' ')];
        // The box has room for all but the last word, so filling the line would leave "I." alone
        // below. The expected first line is a word shorter, because "do" moves down with it.
        var layout = new TextLayout(full, style, new Vector2(Width(crowded) + 2, 0));
        Assert.Equal(2, layout.LineCount);
        Assert.Equal(Width(firstLine), layout.Size.X, 0.01f);
    }

    [Fact]
    public void Text_shrinks_to_its_box_but_only_so_far()
    {
        Assert.Equal(40, new TextLayout("Play", Plain, new Vector2(200, 50)).FontSize);
        // The lower bound shows that the text shrinks no further than its box asks.
        Assert.InRange(new TextLayout("Much too long for it", Plain, new Vector2(200, 50)).Size.X, 185, 200);
        // Here the shrinking stops at 16, which is 0.4 of the style's 40, though the text is still
        // too wide.
        Assert.Equal(16, new TextLayout("Much too long for it", Plain, new Vector2(20, 50)).FontSize);
    }

    [Fact]
    public void Tags_take_no_room_and_what_only_looks_like_one_does()
    {
        Assert.Equal(Width("a b"), Width("<color=#FF0000>a <u>b</u></color></b>"));
        Assert.True(Width("a <3 <br> b") > Width("a <3 b"));
    }

    [Fact]
    public void Pairs_of_letters_are_kerned() => Assert.True(Width("Va") < Width("V") + Width("a") - 1);

    /// <summary>
    /// A box of zero sets no limit, so this is the natural width at full size.
    /// </summary>
    static float Width(string text) => new TextLayout(text, Plain, Vector2.Zero).Size.X;
}
