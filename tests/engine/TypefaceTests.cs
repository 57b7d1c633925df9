using Sunvarrow.App;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.Engine;

public class TypefaceTests
{
    [Theory]
    [InlineData("찻물이 끓고 있어요. 당신이 있어 바른홀드가 더 환해요!", false)]
    [InlineData("스테이지 19", true)]
    public void Korean_is_drawn_from_the_face_that_we_ship(string line, bool bold)
    {
        foreach (var character in line.Where(character => character is >= '가' and <= '힣'))
        {
            using var font = Typefaces.For(character, bold).CreateFont(40);
            Assert.Equal("Sunvarrow Hangul", font.Typeface.FamilyName);
        }
        var layout = new TextLayout(line, new TextStyle(40, Color.Black) { Bold = bold }, Vector2.Zero);
        Assert.InRange(layout.Size.X, 20 * line.Length, 40 * line.Length);
    }

    [Fact]
    public void Every_language_names_itself_in_a_face_that_we_ship() =>
        Assert.All(GuiLanguageSelection.Entries, entry =>
            Assert.All(entry.OwnName.EnumerateRunes(), character => Assert.True(Typefaces.IsShipped(character.Value))));

    [Fact]
    public void Every_term_is_in_a_face_that_we_ship() => Assert.Empty(new TypefaceRule().FindFaults(GameApp.Assets));

    // The Hangul face holds only the syllables of the Korean texts, so one elsewhere is as missing as any other letter.
    [Theory]
    [InlineData("뷁\tBien\t좋아요", "뷁")]
    [InlineData("Shell\tConcha 🐚\t조개", "🐚")]
    public void A_term_with_a_letter_that_no_face_we_ship_has_is_named(string texts, string missing)
    {
        var assets = GameApp.Assets.With(("terms/probe.tsv", $"key\tEnglish\tSpanish\tKorean\nLobby/probe\t{texts}\n"));
        var fault = Assert.Single(new TypefaceRule().FindFaults(assets));
        Assert.StartsWith($"terms/probe.tsv:2: the typeface has no \"{missing}\"", fault);
    }
}
