/*
 * Builds the options panel's object tree once, in the constructor, and keeps the labels and images
 * that Toggle fills in whenever the panel opens. Each button's name is also its key: OnPress
 * passes the name of the object hit to ActionOf, so a name changed here must be changed there too.
 * Overlay returns the panel hidden, and the active state of option_pan alone says whether it is
 * open.
 */
namespace Sunvarrow.Decoration;

public sealed partial class RoomOptions
{
    const float ButtonWidth = 330;
    const float ButtonHeight = 96;

    readonly Sprite spr_bgmon = Kit.Sprite("music-on"), spr_bgmoff = Kit.Sprite("music-off");
    readonly Sprite spr_sfxon = Kit.Sprite("sound-on"), spr_sfxoff = Kit.Sprite("sound-off");
    readonly GuiLanguageSelection _ctrlLanguage = GuiLanguageSelection.Build();
    /// <summary>
    /// Built without a sprite; UpdateBgmSpr and UpdateSFXSpr choose one from the mute state on
    /// opening and after each switch.
    /// </summary>
    readonly Image _music = Kit.Icon(130), _effects = Kit.Icon(130);
    readonly Label _lastSave = Kit.Body("", 660, 76, 29), _supportId = Kit.Heading("", 28, 300, TextAlign.Start),
        _version = Kit.Caption("", 200);
    /// <summary>
    /// Assigned through Face's out parameter while the constructor builds the panel, so it can be
    /// used only after that expression.
    /// </summary>
    readonly Label _login;
    readonly SceneObject option_pan;

    public RoomOptions()
    {
        var panel = Kit.Panel(Kit.Title("Lobby/option_title"), null,
            Kit.Row(
                Kit.Column(
                    Kit.Row(36,
                        Switch(_music, "btn_optionBGM", "Lobby/option_music"),
                        Switch(_effects, "btn_optionSound", "Lobby/option_sound")),
                    Face("Btn_Language", "globe", "Lobby/option_language", out _)),
                Kit.Well("Lobby/option_cloud",
                    Kit.Row(20,
                        Face("Btn_Login", "user", "", out _login, Tone.Green, 300),
                        Small("Btn_CloudSave", "cloud-up", "Lobby/option_save"),
                        Small("Btn_CloudLoad", "cloud-down", "Lobby/option_load")),
                    _lastSave).AtLeast(0, 270)),
            Kit.Row(16,
                Face("Btn_Rating", "star", "Lobby/option_rate", out _, Tone.Honey, 310),
                Face("Btn_Moregame", "gift", "Lobby/option_more_games", out _, Tone.Violet, 310),
                Face("btn_AS", "mail", "Lobby/option_support", out _, width: 310),
                Face("Btn_Customer", "ticket", "Lobby/option_cs", out _, width: 310)),
            Kit.Row(10, _version, Kit.Box(560, 0), Kit.Caption("Lobby/option_cs", 190), _supportId));
        _login.Object.Tagged("UI_Opt_Login");
        _lastSave.Object.Tagged("UI_Opt_ID_Text");
        _version.Object.Tagged("UI_Opt_Version");
        _supportId.Object.Tagged("UI_Opt_CSID");
        panel.With(Kit.RoundFace("close", Tone.Coral, 116).Touchable("Icn_Exit").Anchored(Anchor.TopRight, -10, -48));

        option_pan = Overlay("UI_Option", panel);
        // The language list is a sibling of option_pan with its own canvas, so deactivating
        // option_pan does not deactivate the list.
        Object.With(option_pan, new SceneObject("Language").Having(new Canvas(CanvasOrder.Scene)).With(_ctrlLanguage));
    }

    /// <summary>A hidden panel over the dimmed room. It lies in the world, where the room's touches find its colliders.</summary>
    public static SceneObject Overlay(string name, SceneObject panel) =>
        new SceneObject(name).Having(new CameraCanvas(RoomLayers.Of(Depth.Popup), (int)Depth.Popup)).With(Kit.Backdrop(), panel)
            .Hidden();

    /// <summary>
    /// Only the picture takes the touch; the caption below it does not.
    /// </summary>
    static SceneObject Switch(Image picture, string name, string caption) =>
        Kit.Column(0, picture.Object.Touchable(name), Kit.Caption(caption, 140));

    static SceneObject Small(string name, string glyph, string words) => Face(name, glyph, words, out _, Tone.Blue, 270);

    static SceneObject Face(string name, string glyph, string words, out Label label, Tone tone = Tone.Teal,
        float width = ButtonWidth)
    {
        // The glyph's 56 and the row's 4 come out of the 108, which leaves 48 spare: a 330 wide
        // button gives its label 222.
        label = Kit.Text(words, Kit.StyleOn(tone, 34), width - 108, 58);
        return Kit.ButtonFace(tone, width, ButtonHeight, Kit.Row(4, Kit.Glyph(glyph, 56), label)).Touchable(name);
    }
}
