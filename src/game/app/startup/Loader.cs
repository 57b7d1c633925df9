namespace Sunvarrow.App;

/// <summary>The first thing to wake: it opens the design data and picks the language that a new player starts in.</summary>
public sealed class Loader : Component
{
    protected override void OnCreate()
    {
        DataTableStore.Open();
        Localization.Language = LanguageFor(Host.SystemLanguage) ?? Localization.Language;
    }

    /// <summary>The terms' language for the system's, where the game has it.</summary>
    public static string? LanguageFor(string systemLanguage) => systemLanguage switch
    {
        "es" => "Spanish",
        "ko" => "Korean",
        _ => null,
    };
}
