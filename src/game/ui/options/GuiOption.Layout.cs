/*
 * Builds the option screen and fills the fields that the rest of the class reads and updates.
 * Layout puts preferences, cloud, contact and footer into one popup, then adds the language list,
 * the support popup and the waiting cover beside it. Some buttons get their action here; those
 * made without one, such as music, sound and language, get theirs in OnStart.
 */
namespace Sunvarrow.Ui;

public sealed partial class GuiOption
{
    const float WellWidth = 1180;

    public static GuiOption Build()
    {
        // The sprite for "on" comes first in each pair; UpdateBgmButton and UpdateSfxButton choose
        // between the two by the mute state.
        var screen = new GuiOption
        {
            BgmButtonSprite = new(Kit.Sprite("music-on"), Kit.Sprite("music-off")),
            SfxButtonSprite = new(Kit.Sprite("sound-on"), Kit.Sprite("sound-off")),
        };
        return screen.Stretched().With(screen._panel = screen.Layout());
    }

    static SceneObject Captioned(SceneObject button, string caption) => Kit.Column(0, button, Kit.Caption(caption, 176));

    /// <summary>
    /// Hands back the button with its caption as one object, and the button alone through the out
    /// parameter. The privacy shortcut needs both: _gdprButton hides icon and caption together,
    /// while _btnGdpr takes the click.
    /// </summary>
    static SceneObject Shortcut(out Button button, string glyph, string caption, Action? onClick = null, Tone tone = Tone.Teal) =>
        Captioned(button = Kit.RoundButton(glyph, onClick, tone, 116).Named(caption), caption);

    SceneObject Layout() =>
        Kit.Popup(Kit.Title("Lobby/option_title"), HidePanel, Kit.Column(36, Preferences(), Cloud()), Contact(), Footer())
        .With(
            _ctrlLanguage = GuiLanguageSelection.Build(),
            _customerSupportPanel = Kit.Popup(Kit.Title("Lobby/option_cs"), HideCustomerSupportPanel,
                Kit.Icon(170, "Icons/Common/gift"),
                Kit.Paragraph("Lobby/option_cs_info"),
                _btnCustomerSupportConfirm = Kit.Button("Common/ok").Named("CustomerSupportConfirm")),
            _saveCover = Kit.WaitCover().Named("SaveCover"));

    SceneObject Preferences() => Kit.Row(40,
        Captioned(_btnBgm = Kit.Pressable(_imgBgmButton = Kit.Icon(124)).Named("Bgm"), "Lobby/option_music"),
        Captioned(_btnSfx = Kit.Pressable(_imgSfxButton = Kit.Icon(124)).Named("Sfx"), "Lobby/option_sound"),
        _btnLanguage = Kit.IconButton("glyph-globe", "Lobby/option_language", tone: Tone.Honey, width: 420, height: 120));

    SceneObject Cloud() => Kit.Well("Lobby/option_cloud",
        _txtCloudSaveInfo = Kit.Body(width: 1000, height: 70, size: 29),
        Kit.Row(
            Kit.IconButton(out _txtLoginTitle, "glyph-user", "Lobby/option_login", OnClickSocialLogin, Tone.Green, 350),
            Kit.IconButton("glyph-cloud-up", "Lobby/option_save", OnClickSaveGame, Tone.Blue, 350),
            Kit.IconButton("glyph-cloud-down", "Lobby/option_load", OnClickLoadGame, Tone.Blue, 350))).AtLeast(WellWidth);

    SceneObject Contact()
    {
        // The shortcut is built for everyone but switched off unless the host reports a developer.
        // That is decided once, while the screen is built, and UpdateInformation does not look at
        // it again.
        var developer = Shortcut(out _, "wrench", "Lobby/option_developer", OnClickDebugButton, Tone.Violet);
        developer.SetActive(Host.IsDeveloper);
        return Kit.Row(20,
            Shortcut(out _btnSupport, "mail", "Lobby/option_support"),
            Shortcut(out _btnCustomerSupport, "ticket", "Lobby/option_cs"),
            Shortcut(out _, "star", "Lobby/option_rate", OnClickRateUs),
            Shortcut(out _, "grid", "Lobby/option_more_games", OnClickMoreGames),
            _gdprButton = Shortcut(out _btnGdpr, "shield", "Lobby/option_privacy"),
            developer);
    }

    SceneObject Footer()
    {
        var left = new TextStyle(24, Palette.Brown.WithAlpha(0.8f)) { Align = TextAlign.Start, Markup = false };
        var heading = Kit.Text("Lobby/option_cs", left, 0, 30);
        // The heading is given a width of 0 and told to fit, since the length of its words changes
        // with the language.
        heading.FitsWidth = true;
        // The footer is 1180 − 40 = 1140 wide. The support id is docked left and the version, 240
        // wide, is docked right.
        return Kit.Box(WellWidth - 40, 16,
            Kit.Row(12, heading, _txtPlayFabId = Kit.Text("", left, 500, 30)).Docked(Anchor.Left),
            _txtVersion = Kit.Text("", left with { Align = TextAlign.End }, 240, 30).Docked(Anchor.Right));
    }
}
