namespace Sunvarrow.Lobby;

/// <summary>The furniture that the shops share.</summary>
public static class ShopLook
{
    /// <summary>The player's gold, in the corner of the screen above the backdrop.</summary>
    public static SceneObject Purse(out Label gold) => Dock(Kit.Counter("Icons/Common/coin", out gold).Named("Purse")).Having(new FadeIn());

    /// <summary>Puts a purse in its corner.</summary>
    public static SceneObject Dock(SceneObject purse) => purse.Docked(Anchor.TopLeft, 30, -16);

    /// <summary>What stands in for an advertisement's button while it cools down.</summary>
    public static SceneObject Waiting(out Label timer, float width, float height) =>
        Kit.ButtonFace(Tone.Grey, width, height, Kit.Row(4,
            Kit.Glyph("clock", height * 0.46f),
            timer = Kit.Text("", Kit.StyleOn(Tone.Grey, height * 0.32f), width - height, height * 0.6f)));
}
