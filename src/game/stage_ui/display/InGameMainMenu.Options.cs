/*
 * Opens and closes the options drawer and switches music and sound. Opening and closing are
 * routines of half a second that share _openingOption, which turns away clicks while either one
 * runs. Touches on the board close an open drawer through OnClickBackground.
 */
namespace Sunvarrow.StageUi;

// The drawer with the music, sound and give-up buttons.
public sealed partial class InGameMainMenu
{
    const float DrawerSeconds = 0.5f;

    /// <summary>
    /// True while the drawer moves in either direction, closing included.
    /// </summary>
    bool _openingOption;

    public bool IsOpenOption => _optionDetails.ActiveInHierarchy;

    public void OnClickBackground()
    {
        if (IsOpenOption && !_openingOption)
            StartRoutine(CloseOptionProcess());
    }

    void OnEvent(EvntInGameTouchBegan e) => OnClickBackground();

    void OnClickOption()
    {
        if (Board is { InGameState: InGameStateType.InProgress, IsTutorialProcess: false } && !_openingOption)
            StartRoutine(IsOpenOption ? CloseOptionProcess() : OpenOptionProcess());
    }

    void OnClickBgm()
    {
        // Passes the opposite of what the mute state gives now; the icon is then redrawn from the
        // mute state itself.
        CoreManager.Instance.SaveBgmOption(!Audio.MusicMuted);
        UpdateBgmButton();
    }

    void OnClickSfx()
    {
        CoreManager.Instance.SaveSfxOption(!Audio.EffectsMuted);
        UpdateSfxButton();
    }

    void OnClickExitGame()
    {
        Board.RequestRetireGame();
        // Must come before the new closing routine, which it would otherwise stop as well. A
        // drawer routine cut off here leaves _openingOption set, and the new one clears it when it
        // ends.
        StopAllRoutines();
        _bottomMovesWarning.SetActive(false);
        StartRoutine(CloseOptionProcess());
    }

    void UpdateBgmButton() => _imgOptionBgm.Sprite = _bgmOptionSprites.GetSprite(!Audio.MusicMuted);

    void UpdateSfxButton() => _imgOptionSfx.Sprite = _sfxOptionSprites.GetSprite(!Audio.EffectsMuted);

    IEnumerator<Wait> OpenOptionProcess()
    {
        _openingOption = true;
        _optionDetails.SetActive(true);
        UpdateBgmButton();
        UpdateSfxButton();
        yield return Wait.Seconds(DrawerSeconds);
        _openingOption = false;
    }

    IEnumerator<Wait> CloseOptionProcess()
    {
        _openingOption = true;
        _animator.SetTrigger(_kExit);
        // The object stays on while the exit animation plays, so IsOpenOption remains true until
        // the wait is over.
        yield return Wait.Seconds(DrawerSeconds);
        _optionDetails.SetActive(false);
        _openingOption = false;
    }
}
