namespace Sunvarrow.Lobby;

/// <summary>How a bar slides in from above the screen.</summary>
public sealed record LobbyMenuEnterSetting(float Duration, Ease AnimationCurve)
{
    public static LobbyMenuEnterSetting Standard { get; } = new(0.55f, Ease.OutBack);

    /// <param name="rest">Where the bar stops on a screen without a banner or a notch.</param>
    public void SlideIn(AnchoredRect bar, float from, float rest)
    {
        var ui = UILobbyManager.Instance;
        bar.Object.StopTweens();
        bar.AnchoredPosition = new Vector2(0, from);
        bar.Object.MoveAnchoredTo(new Vector2(0, rest - ui.CalcBannerAdHeight() - ui.CalcCutout()), Duration)
            .Eased(AnimationCurve);
    }
}
