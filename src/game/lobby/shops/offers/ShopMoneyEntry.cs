/*
 * Adds a bonus pill to a gold card. The base class finds the record and calls `UpdateDetails` only
 * when there is one.
 */
namespace Sunvarrow.Lobby;

/// <summary>A gold pack in the gold shop.</summary>
public sealed class ShopMoneyEntry : ShopEntry
{
    readonly SceneObject _bonusCount;
    readonly Label _txtGoldBonusCount;

    ShopMoneyEntry(OfferCard card) : base(card) =>
        card.Go.With(_bonusCount = Kit.Pill(out _txtGoldBonusCount, "", Tone.Coral, 36).At(76, 112));

    public static ShopMoneyEntry Build(string key, int picture)
    {
        var entry = new ShopMoneyEntry(OfferCard.Gold(picture));
        // Gives the object its key as a name, by which `UpdateInformaion` later looks up the
        // record.
        entry.Assemble(key);
        return entry;
    }

    protected override void UpdateDetails(GDEShopData offer)
    {
        // A bonus of 0 hides the pill, so its text then goes unseen.
        _bonusCount.SetActive(offer.bonus_count > 0);
        _txtGoldBonusCount.Text = $"{NumberText.Money(offer.bonus_count)} {Localization.Get("Lobby/shop_label_bonus")}";
    }
}
