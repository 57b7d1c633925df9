using Sunvarrow.Ui;

namespace Sunvarrow.Devkit;

/// <summary>A sampler of the kit's parts, to judge a change to them by.</summary>
public sealed class KitShots : IShotSet
{
    public void Take(Album album)
    {
        using var game = GameSession.Ready(save: save => save.Language = album.Language);
        Scenes.Add(new Canvas().With(Kit.Picture("Art/loading/bay"), Kit.Backdrop(), Panel(), Controls(), Icons()));
        game.Run(1);
        album.Add("kit", game);
    }

    static SceneObject Panel() => Kit.Panel(Kit.Title(Localization.Format("InGame/stage_number", 12)), () => { }, Kit.Column(44,
        Kit.Row(
            Kit.Well("InGame/goals", Kit.Row(Goal("strawberry", "30"), Goal("pear", "8"), Goal("shell", "120"))),
            Kit.Well("InGame/reward", Kit.Icon(104, "Icons/Common/gold"), Kit.Amount("+120", 40, 170))),
        Kit.Well("InGame/boosters", Kit.Row(Booster("bomb"), Booster("turn"), Booster("mirror-ball"), Booster("enhanced-rocket")))),
        Kit.Row(Kit.IconButton("clapper", "+3", tone: Tone.Blue, width: 220), Kit.Button("InGame/play", width: 384, height: 144)));

    static SceneObject Controls()
    {
        var controls = Kit.Column(
            Kit.Counter("Icons/Common/coin", out var gold, () => { }),
            Kit.Counter("Icons/Common/gem", out var gems),
            Kit.PriceButton(out var price),
            Kit.Gauge(out var gauge, 340),
            Kit.Row(Kit.RoundButton("home"), Kit.RoundButton("gear", tone: Tone.Honey)),
            Kit.SidePanel(Kit.Toggle("A toggle", 280), Kit.Field(280)),
            Kit.Card(Kit.Body("Some <b>bold</b>, <color=#F2684B>coral</color> and <link=\"x\">linked</link> words", 290, 90,
                30)));
        (gold.Text, gems.Text, price.Text, gauge.Fill) = ("2,450", "36", "900", 0.7f);
        return controls.Docked(Anchor.Left, 60);
    }

    static SceneObject Icons() =>
        Kit.Grid(3, new Vector2(110), 4, Resources.Sprites("Icons/Common").Select(icon => new Image(icon).Sized(110, 110).Object))
            .Docked(Anchor.Right, -60);

    static SceneObject Goal(string piece, string amount)
    {
        var goal = Kit.RewardIcon(out var icon, out var count);
        (icon.Sprite, count.Text) = (Kit.Sprite("Art/pieces/" + piece), amount);
        return goal;
    }

    static SceneObject Booster(string icon)
    {
        var slot = Kit.Picture("slot").With(Kit.Icon(128, "Icons/Common/" + icon), Kit.Badge(out var count).At(62, -60));
        count.Text = "5";
        return slot;
    }
}
