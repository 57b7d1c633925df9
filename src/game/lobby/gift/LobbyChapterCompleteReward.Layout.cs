namespace Sunvarrow.Lobby;

public sealed partial class LobbyChapterCompleteReward
{
    public static LobbyChapterCompleteReward Build()
    {
        var gift = new LobbyChapterCompleteReward();
        return gift.Stretched().With(gift._panel = Kit.Layer("ChapterGift",
                Kit.Backdrop(gift.OnClickBackground),
                Kit.Rays(1000).At(0, 0),
                Kit.Ribbon(Kit.Title("Lobby/chapter_complete")).At(0, 440),
                new SceneObject("Gift").At(0, -250).With(
                    LobbyArt.Picture("gift-box").Named("Box").At(0, 120),
                    LobbyArt.Picture("gift-lid").Named("Lid").At(0, 300)),
                Confetti().Named("Confetti").At(0, -20),
                gift._trRewardEntries = Kit.Row(50, RewardGui.Series(count: 3, size: 210)).Named("Rewards").At(0, 180),
                Kit.Display("Lobby/gift_tap_open", 46).Named("OpenHint").At(0, -320),
                Kit.Display("Lobby/gift_tap_collect", 46).Named("CollectHint").At(0, -320))
            .Having(gift._animator = new Animator("Animations/lobby/gift"), new AnimationEventListener()).Hidden());
    }

    static Particles Confetti() => new("Art/effects/confetti", "Art/effects/star")
    {
        Burst = 70, Life = (1.2f, 2), Direction = (35, 145), Speed = (700, 1700), Drag = 1.5f, Gravity = 700,
        StartSize = (22, 44), Spin = (-500, 500), Colors = [Palette.Honey, Palette.Coral, Palette.Teal, Palette.Cream],
    };
}
