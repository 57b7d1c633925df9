namespace Sunvarrow.Lobby;

/// <summary>An offer's card that shows and sells the shop record whose key is the name of its object.</summary>
public abstract class ShopEntry(OfferCard card) : Component
{
    GDEShopData? _data;

    protected OfferCard Card => card;

    public void UpdateInformaion()
    {
        _data ??= DataManager.Instance.GetShopItemData(Object.Name);
        card.Go.SetActive(_data != null);
        if (_data == null)
            return;
        card.Describe(_data);
        card.TxtGoldCount.Text = NumberText.Money(_data.product_item1_value);
        UpdateDetails(_data);
    }

    protected abstract void UpdateDetails(GDEShopData offer);

    /// <param name="sells">False for a card that only shows the offer.</param>
    protected void Assemble(string key, bool sells = true) =>
        Object.Named(key).Sized(card.Go.Rect.Size.X, card.Go.Rect.Size.Y).With(sells ? Kit.Pressable(card.Go, Buy) : card.Go);

    void Buy()
    {
        if (_data is { } offer)
            CoreManager.Instance.RequestPurchase(offer, () => UIManager.Instance.ShowShopPurchaseResult(offer.Key));
    }
}
