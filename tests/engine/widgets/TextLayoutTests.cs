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
        var layout = new TextLayout(text, Plain with { Wrap = true, MinScale = 1 }, new Vector2(width, 0));
        Assert.Equal(lines, layout.LineCount);
        Assert.InRange(layout.Size.X, 1, width);
    }

    [Fact]
    public void Text_shrinks_to_its_box_but_only_so_far()
    {
        Assert.Equal(40, new TextLayout("Play", Plain, new Vector2(200, 50)).FontSize);
        Assert.InRange(new TextLayout("Much too long for it", Plain, new Vector2(200, 50)).Size.X, 185, 200);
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

    static float Width(string text) => new TextLayout(text, Plain, Vector2.Zero).Size.X;
}
