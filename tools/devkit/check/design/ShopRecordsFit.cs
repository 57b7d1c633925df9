/*
 * Compares the active shop records of each type with the room that the shop's cards and the weekly
 * panel have for them. A record's position among the active ones of its type decides its card or
 * day, so the order of the records matters here.
 */
using Sunvarrow.App;
using Sunvarrow.Data;
using Sunvarrow.Decoration;
using Sunvarrow.Lobby;

namespace Sunvarrow.Devkit;

/// <summary>The shop has a place for every offer, and the weekly panel shows the gift that each day's claim pays.</summary>
public sealed class ShopRecordsFit : DesignRule
{
    protected override void Check()
    {
        CheckOffers(ShopOutCtrl.StarterType, cards: 1, OfferCard.ItemSlots);
        CheckOffers(ShopOutCtrl.PackageType, OfferCard.Packages, OfferCard.ItemSlots);
        CheckOffers(ShopOutCtrl.GoldPackType, OfferCard.GoldPacks, slots: 0);
        CheckWeek(WeeklyRewardCrtl.FirstWeekType);
        CheckWeek(WeeklyRewardCrtl.LaterWeekType);
    }

    static List<GDEShopData> Active(int type) => All<GDEShopData>().FindAll(record => record.active && record.type == type);

    void CheckOffers(int type, int cards, int slots)
    {
        // With one card, the record at index 0 fits and a second active one is reported.
        foreach (var (index, offer) in Active(type).Index())
        {
            Require(index < cards, offer.Key, $"has no card: the shop has {cards} for type {type}");
            Require(offer.product_item1_type == RewardCode.Gold, offer.Key, "must list its gold first");
            // The first product is the gold, which takes no item slot, and products with a count
            // of zero take none either. With no slots, an offer may hold gold alone.
            Require(offer.Products.Skip(1).Count(item => item.Count > 0) <= slots, offer.Key, "holds more than its card shows");
            Require(offer.default_price != "", offer.Key, "has no default_price");
        }
    }

    void CheckWeek(int type)
    {
        foreach (var (index, gift) in Active(type).Index())
        {
            var day = index + 1;
            var paid = CoreManager.WeeklyRewardKey(day, firstWeek: type == WeeklyRewardCrtl.FirstWeekType);
            // The last day of the week has room for two products, the others for one.
            var slots = day == SaveDataModel.DaysPerWeek ? 2 : 1;
            // The panel goes by position and the claim by key, so the two must meet on the same
            // record.
            Require(gift.Key == paid, gift.Key, $"is shown on day {day}, which pays \"{paid}\"");
            Require(gift.Products.Skip(slots).All(item => item == default), gift.Key, "holds more than its day shows");
        }
    }
}
