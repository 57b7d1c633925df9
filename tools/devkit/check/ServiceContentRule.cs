using Sunvarrow.App;
using Sunvarrow.Data;

namespace Sunvarrow.Devkit;

/// <summary>The default settings and the backend's title can be used, and what the application names by formula exists.</summary>
sealed class ServiceContentRule : ICheckRule
{
    public IEnumerable<string> FindFaults(AssetStore assets)
    {
        GameSession game;
        try
        {
            game = GameSession.Start(firstScene: null, assets: assets);
        }
        catch (Exception fault) when (fault is StartupException or AssetException)
        {
            return [fault.Message];
        }
        using (game)
            return [.. Advert.All.SelectMany(MissingParts), .. MissingWeeklyRewards()];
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

    static IEnumerable<string> MissingWeeklyRewards() =>
        from day in Enumerable.Range(1, SaveDataModel.DaysPerWeek)
        from firstWeek in (bool[])[true, false]
        let key = CoreManager.WeeklyRewardKey(day, firstWeek)
        where DataTableStore.Current.Find(key) == null
        select $"gde_data/shop.json: there is no weekly reward {key}";
}
