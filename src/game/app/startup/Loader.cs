namespace Sunvarrow.App;

/// <summary>The first thing to wake: it opens the design data and picks the language that a new player starts in.</summary>
public sealed class Loader : Component
{
    protected override void OnCreate()
    {
        DataTableStore.Open();
        Localization.Language = Host.SystemLanguage switch
        {
            "es" => "Spanish",
            "ko" when Typefaces.CanShowKorean => "Korean",
            _ => Localization.Language,
        };
    }
}
