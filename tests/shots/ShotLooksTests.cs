/*
 * Checks the faults an album finds in a shot, using one small panel laid out in a Spanish game.
 * Each case adds one extra element next to the same play button. The test hands the panel to an
 * album, which calls back into its Take method, where a game is started, the panel is built and
 * one shot is added. The faults gathered on the album are then compared with the expected text, or
 * must be absent.
 */
using Sunvarrow.Ui;
using Tone = Sunvarrow.Ui.Tone;

namespace Sunvarrow.Tests.Shots;

/// <summary>What the shots call broken, on a panel of a play button and one more label laid where a row puts it.</summary>
public sealed class ShotLooksTests
{
    /// <summary>
    /// None, BesideTheButton and FilledInForm are the sound layouts and must raise no fault; the
    /// other values each provoke one kind.
    /// </summary>
    public enum Extra { None, OverTheButton, BesideTheButton, TooLong, EnglishWords, EnglishLine, FilledInForm, LoneLetter }

    [Theory]
    [InlineData(Extra.None, null)]
    [InlineData(Extra.BesideTheButton, null)]
    [InlineData(Extra.FilledInForm, null)]
    [InlineData(Extra.OverTheButton, "\"Desde el nivel 22\" covers the button InGame/play (\"Jugar\")")]
    [InlineData(Extra.TooLong, "runs out of its box")]
    [InlineData(Extra.EnglishWords, "\"Moves\" is English, not Spanish")]
    [InlineData(Extra.EnglishLine, "\"Jugar Moves\" is English, not Spanish")]
    [InlineData(Extra.LoneLetter, "leaves a letter alone on a line: Jugadas / a")]
    public void A_spanish_panel_fails_on_what_a_player_would_see_as_broken(Extra extra, string? fault)
    {
        // The callback ignores the painted picture, because only the album's faults and its count
        // matter here.
        using var album = new Album("Spanish", (_, _) => { });
        album.Take(new Panel(extra));
        // Without this count, a panel that was never taken would pass the fault-free cases, since
        // its list of faults would be empty too.
        Assert.Equal(1, album.Count);
        if (fault == null)
            Assert.Empty(album.Faults);
        else
            Assert.Contains(album.Faults, seen => seen.StartsWith("panel: ") && seen.Contains(fault));
    }

    sealed class Panel(Extra extra) : IShotSet
    {
        public void Take(Album album)
        {
            // The save takes the album's language, so the button's own label comes out in Spanish
            // and only the extra text can be at fault.
            using var game = GameSession.Ready(save: save => save.Language = album.Language);
            var style = Kit.StyleOn(Tone.Violet, 40);
            // The offset decides the overlap: a text 60 high, moved by 30, still lies on the
            // button of height 140, while one moved by 200 clears it. A MinScale of 1 keeps a text
            // from shrinking to fit, so it must overflow or wrap.
            Scenes.Add(new Canvas(CanvasOrder.Shared).With(Kit.Button("InGame/play", width: 400, height: 140), extra switch
            {
                Extra.OverTheButton => Kit.Text("Desde el nivel 22", style, 420, 60).At(0, 30).Object,
                Extra.BesideTheButton => Kit.Text("Desde el nivel 22", style, 420, 60).At(0, 200).Object,
                Extra.TooLong => Kit.Text("Desde el nivel 22", style with { MinScale = 1 }, 120, 60).At(0, 200).Object,
                Extra.EnglishWords => Kit.Text("Moves", style, 420, 60).At(0, 200).Object,
                Extra.EnglishLine => Kit.Text("Jugar\nMoves", style, 420, 120).At(0, 250).Object,
                Extra.FilledInForm => Kit.Text(Localization.Format("InGame/stage_number", 22), style, 420, 60).At(0, 200).Object,
                Extra.LoneLetter => Kit.Text("Jugadas a", style with { Wrap = true, MinScale = 1 }, 180, 120).At(0, 250).Object,
                _ => new SceneObject("Nothing"),
            }));
            // Half a second of play passes before the shot is taken.
            game.Run(0.5f);
            album.Add("panel", game);
        }
    }
}
