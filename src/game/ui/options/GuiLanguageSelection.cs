/*
 * Lists the languages as toggles and applies the one that is ticked. Build makes an entry for each
 * language, and OnCreate calls InitializeLanguages to find the toggles by name and attach their
 * handlers. From then on UpdateInformation carries the current language to the toggles, and
 * OnToggled carries the player's choice back to Localization and the save.
 */
namespace Sunvarrow.Ui;

/// <summary>The list of languages, for the shared option screen and for a room's own.</summary>
public sealed class GuiLanguageSelection : GuiPanel
{
    /// <summary>
    /// Language is the value compared with Localization.Language and also names the entry's object;
    /// OwnName is what the player reads.
    /// </summary>
    internal static readonly (string Language, string OwnName)[] Entries =
        [("English", "English"), ("Spanish", "Español"), ("Korean", "한국어")];

    readonly Dictionary<string, LanguageGui> _languageGuis = [];
    SceneObject _trLanguages = null!;

    public readonly record struct LanguageGui(Toggle? Toggle);

    /// <summary>It fills the canvas that it is put on.</summary>
    public static GuiLanguageSelection Build()
    {
        var list = new GuiLanguageSelection();
        List<Toggle> choices = [];
        list._trLanguages = Kit.Column(16,
            from entry in Entries
            select Entry(entry.OwnName, choices).Named(entry.Language));
        return list.Stretched()
            .With(list._panel = Kit.Popup(Kit.Title("Lobby/option_language"), list.HidePanel, Kit.Well(list._trLanguages)));
    }

    public void InitializeLanguages()
    {
        _languageGuis.Clear();
        foreach (var entry in _trLanguages.Children)
        {
            // Depends on the name "Toggle" given in Entry. If the two differ, the entry is still
            // listed but its ticks are ignored.
            var toggle = entry.Find("Toggle")?.Get<Toggle>();
            toggle?.Changed += on => OnToggled(entry.Name, on);
            _languageGuis.Add(entry.Name, new LanguageGui(toggle));
        }
        UpdateInformation();
    }

    public void ShowPanel()
    {
        UpdateInformation();
        _panel.SetActive(true);
    }

    /// <summary>
    /// Ticks the language in use, which the save or the other option screen may have changed since the list woke.
    /// </summary>
    public void UpdateInformation()
    {
        foreach (var (language, gui) in _languageGuis)
            gui.Toggle?.IsOn = language == Localization.Language;
    }

    public override void HidePanel()
    {
        // If the scene object of this name is there and has a room screen, that screen leaves its
        // options too.
        Scenes.Find("Varnhold_Base")?.Get<IRoomScreen>()?.ExitOption();
        base.HidePanel();
    }

    protected override void OnCreate() => InitializeLanguages();

    static void OnToggled(string language, bool on)
    {
        // Skips the toggle that is switched off when another is chosen, and a tick on the language
        // already in use, so that UpdateInformation cannot set off a save or a click sound.
        if (!on || language == Localization.Language)
            return;
        Localization.Language = language;
        CoreManager.Instance.SaveLanguageOption(Localization.Language);
        Audio.PlaySound(Kit.ClickSound);
    }

    static SceneObject Entry(string ownName, List<Toggle> choices)
    {
        var chosen = Kit.Picture("card-chosen").Stretched().With(Kit.Icon(72, "tick").Anchored(Anchor.Right, -68));
        var toggle = Kit.Picture("card").Object.Named("Toggle").Stretched()
            .Having(new Toggle(chosen) { Group = choices })
            .With(chosen, Kit.Heading(ownName, 50, 400).At(0, 2));
        return Kit.Box(660, 128, toggle);
    }
}
