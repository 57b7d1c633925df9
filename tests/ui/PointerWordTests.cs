/*
 * Checks the rule that finds texts asking for a tap or a touch, first on the shipped assets and
 * then on a probe row added to them.
 */
using Sunvarrow.App;

namespace Sunvarrow.Tests.Ui;

public class PointerWordTests
{
    [Fact]
    public void Every_shipped_text_asks_for_a_click() => Assert.Empty(new PointerWordRule().FindFaults(GameApp.Assets));

    [Theory]
    [InlineData("Tap to continue\tHaz clic para continuar\t클릭해서 계속하기", "English")]
    [InlineData("Click the gift\tToca el regalo\t선물을 클릭하세요", "Spanish")]
    [InlineData("Click to start\tHaz clic para empezar\t터치하여 시작", "Korean")]
    [InlineData("Now touch the green tick\tHaz clic en la marca verde\t초록 체크를 클릭하세요", "English")]
    public void The_check_names_a_text_that_asks_for_a_tap_or_a_touch(string texts, string language)
    {
        var assets = GameApp.Assets.With(("terms/wording.tsv", $"key\tEnglish\tSpanish\tKorean\nLobby/wording_probe\t{texts}\n"));
        var fault = Assert.Single(new PointerWordRule().FindFaults(assets));
        Assert.StartsWith("terms/wording.tsv:2: Lobby/wording_probe", fault);
        Assert.Contains(language, fault);
    }
}
