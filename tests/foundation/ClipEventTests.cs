/*
 * Misspells one event in the text of a real clip and expects ClipEventsRule to report it by name
 * and place.
 */
using Sunvarrow.App;

namespace Sunvarrow.Tests.Foundation;

public class ClipEventTests
{
    [Theory]
    [InlineData("animations/shell/logo.anim", "event 2.8 OnEndLogo", "event 2.8 OnEndLogos", "\"Logo\"")]
    [InlineData("animations/lobby/gift.anim", "event 1.05 End_Open", "event 1.05 End_Opened", "ChapterGift")]
    public void The_check_names_a_clip_event_that_nothing_acts_on(string file, string sound, string misspelt, string where)
    {
        var assets = GameApp.Assets.With((file, GameApp.Assets.ReadText(file).Replace(sound, misspelt)));
        // Exactly one fault also means that the rule finds nothing to report in the clips left as
        // they were.
        var fault = Assert.Single(new ClipEventsRule().FindFaults(assets));
        Assert.Contains($"\"{misspelt.Split(' ')[^1]}\"", fault);
        Assert.Contains(where, fault);
    }
}
