/*
 * Starts a game without a scene, which tests the settings, and then looks up the sprites and terms
 * of each advertisement.
 */
using Sunvarrow.App;

namespace Sunvarrow.Devkit;

/// <summary>The default settings and the backend's title can be used, and each advertisement is complete.</summary>
sealed class ServiceContentRule : ICheckRule
{
    public IEnumerable<string> FindFaults(AssetStore assets)
    {
        GameSession game;
        // If the start fails, its message is the only fault, as the adverts cannot be looked up
        // without a game.
        try
        {
            game = GameSession.Start(firstScene: null, assets: assets);
        }
        catch (Exception fault) when (fault is StartupException or AssetException)
        {
            return [fault.Message];
        }
        // MissingParts is lazy, so the list is filled here, before the game is disposed.
        using (game)
            return [.. Advert.All.SelectMany(MissingParts)];
    }

    static IEnumerable<string> MissingParts(Advert advert) =>
    [
        .. from sprite in (string[])[advert.Figure, advert.MovingPart, advert.Backdrop]
           where Resources.FindSprite(sprite) == null
           select $"art/adverts.svg: there is no {sprite}",
        .. from term in (string[])[advert.NameTerm, advert.SloganTerm, advert.SmallPrintTerm]
           where !Localization.Has(term)
           select $"terms/app.tsv: there is no {term}",
    ];
}
