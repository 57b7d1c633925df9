/*
 * Checks that two labels tied by EvenCounts share one font size, that of the text that has to
 * shrink most to fit its box, and that both return to full size once the long text is gone.
 */
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.Ui;

public sealed class EvenCountsTests : IDisposable
{
    readonly GameSession _game = GameSession.Ready();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("12000", "x3")]
    [InlineData("1h30m", "x2")]
    public void The_counts_of_a_row_stand_as_tall_as_the_longest_can(string longer, string shorter)
    {
        var (wide, narrow) = (Kit.Display(longer, 34, 70), Kit.Display(shorter, 34, 70));
        var fitted = new TextLayout(longer, wide.Style, wide.Rect.Size).FontSize;
        // Guards the case itself: a text that fitted at 34 would leave nothing to even out.
        Assert.True(fitted < 34);
        Scenes.Add(new Canvas().Object.With(Kit.Row(wide, narrow).Having(new EvenCounts([wide, narrow]))));
        _game.Run(0.1f);
        Assert.Equal((fitted, fitted), (wide.Style.Size, narrow.Style.Size));

        wide.Text = shorter;
        _game.Run(0.1f);
        Assert.Equal((34f, 34f), (wide.Style.Size, narrow.Style.Size));
    }
}
