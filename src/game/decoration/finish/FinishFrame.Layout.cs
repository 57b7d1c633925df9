namespace Sunvarrow.Decoration;

public sealed partial class FinishFrame
{
    readonly SceneObject _rewards = Kit.Row(40);
    readonly SceneObject _tapHint = Decor.TapToContinue();
    SceneObject mapclearBonusEffect = null!;

    [Scene(ManorScenes.Finish)]
    static SceneObject[] Layout()
    {
        var frame = new FinishFrame();
        var camera = new Camera();
        var fade = Decor.BlackCover("Fade").Drawn(Depth.Fade);
        return
        [
            camera.Object.Having(new CameraCtrl(camera)),
            frame.Named("Varnhold_Base"),
            fade.Having(new FadeInOut(fade.Require<SpriteRenderer>())),
            new SceneObject("Ui").Having(new Canvas(CanvasOrder.Scene)).With(
                frame.mapclearBonusEffect = Kit.Layer("ClearBonus",
                    Decor.Cover("Veil", "veil-layer", Color.White).Having(new FadeIn()),
                    Kit.Rays(1500),
                    RoomEffects.Confetti(70, 2300).At(-620, -420),
                    RoomEffects.Confetti(70, 2300).At(620, -420),
                    Kit.Panel(Kit.Title("String/finish_title"), null,
                        Kit.Heading("String/finish_rewards", 42, 760),
                        Kit.Well(frame._rewards).AtLeast(760, 240))).Hidden(),
                frame._tapHint),
        ];
    }

    void ResetRewardBonus(CommonRewardInfo reward)
    {
        var slot = Kit.RewardIcon(out var icon, out var count, 200)
            .Having(new PopIn(delay: 0.25f + 0.2f * _rewards.Children.Count, from: 0));
        icon.Sprite = PropBonus.Codes.Contains(reward.RewardType)
            ? ResourceManager.Instance.GetRewardIcon(reward.RewardType)
            : null;
        count.Text = GameUtility.GetRewardCountString(reward.RewardType, reward.Count);
        _rewards.With(slot);
    }
}
