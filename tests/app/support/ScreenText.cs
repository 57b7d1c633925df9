namespace Sunvarrow.Tests.App.Support;

static class ScreenText
{
    /// <summary>What the labels on screen say, once the game has had a moment to put them up.</summary>
    public static List<string> ReadScreen(this GameSession game)
    {
        game.Step(2);
        return [.. game.World.Scenes.FindAll<Label>().Where(label => label.IsActiveAndEnabled).Select(label => label.Text)];
    }

    public static void AssertSays(this GameSession game, string term) =>
        Assert.Contains(Localization.Get(term), game.ReadScreen());
}
