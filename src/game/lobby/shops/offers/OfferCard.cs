namespace Sunvarrow.Lobby;

/// <summary>The look of an offer in either shop: a tall card for a package, or half of one for a gold pack.</summary>
public sealed class OfferCard
{
    public const int Packages = 3, GoldPacks = 6, ItemSlots = 6;
    public const float Width = 356, Height = 560, GoldHeight = 274, ShownHeight = 480;

    const int HitMark = 2;
    const float SlotSize = 88;

    readonly Label _txtName = Kit.Text("", Kit.StyleOn(Tone.Teal, 34), Width - 70, 48);
    readonly Label _txtPrice = Kit.Text("", Kit.StyleOn(Tone.Green, 40), 200, 52);
    readonly SceneObject _bestMark;
    readonly Label _txtBest;

    OfferCard(float height)
    {
        TxtGoldCount.FitsWidth = true;
        Go = Kit.Picture("card", Width, height);
        _bestMark = Kit.Pill(out _txtBest, "", Tone.Violet, 40).Rotated(10).Hidden();
    }

    public SceneObject Go { get; }

    public Label TxtName => _txtName;

    public Label TxtGoldCount { get; } = Kit.Number("", 50, 190);

    /// <summary>The node that holds the places for what a package holds besides gold; a gold pack has none.</summary>
    public SceneObject? TrDetailItems { get; private set; }

    /// <summary>The places under <see cref="TrDetailItems"/>, in child order.</summary>
    public List<RewardGui> Items { get; } = [];

    /// <param name="picture">0 for the starter pack, then the packages from 1.</param>
    /// <param name="priced">False for a card that only shows the offer, with no price to press.</param>
    public static OfferCard Package(int picture, bool priced = true)
    {
        var card = new OfferCard(priced ? Height : ShownHeight);
        // Without a price the card is shorter at the bottom, and the rest keeps its place from the top.
        var down = priced ? 0 : (Height - ShownHeight) / 2;
        // The rows stand a whole slot apart, so that an amount under one icon keeps clear of the icon below it.
        card.TrDetailItems = Kit.Grid(3, new Vector2(SlotSize + 8, SlotSize), 0,
            Enumerable.Range(0, ItemSlots).Select(_ => RewardGui.Compact(SlotSize)));
        card.Items.AddRange(RewardGui.Collect(card.TrDetailItems));
        card.Go.With(
            Kit.Picture(picture == 0 ? "pill-coral" : "pill-teal", Width - 32, 58).At(0, 238 - down).With(card._txtName),
            Kit.Picture($"Art/shop/package-{picture}").At(0, 128 - down),
            Kit.Row(4, Kit.Icon(56, "Icons/Common/coin"), card.TxtGoldCount).At(0, 44 - down),
            Kit.Picture("well", Width - 44, 188).At(0, -82 - down).With(card.TrDetailItems),
            card._bestMark.At(-96, 180 - down));
        if (priced)
            card.Go.With(card.Price().At(0, -222));
        if (picture == 0)
            card._txtName.Style = Kit.StyleOn(Tone.Coral, 34);
        return card;
    }

    /// <param name="picture">From 1, the smallest heap.</param>
    public static OfferCard Gold(int picture)
    {
        var card = new OfferCard(GoldHeight);
        card.Go.With(
            Kit.Picture($"Art/shop/gold-{picture}").At(0, 58),
            card.TxtGoldCount.At(0, -6),
            card.Price().At(0, -80),
            card._bestMark.At(-96, 96));
        return card;
    }

    public static string GetBestString(int mark) =>
        Localization.Get(mark == HitMark ? "Lobby/shop_label_hit" : "Lobby/shop_label_best");

    /// <summary>Writes the offer's name, price and badge. Its contents are worded by the shop.</summary>
    public void Describe(GDEShopData offer)
    {
        _txtName.Text = offer.Title;
        _txtPrice.Text = offer.default_price;
        _bestMark.SetActive(offer.mark > 0);
        _txtBest.Text = GetBestString(offer.mark);
    }

    SceneObject Price() => Kit.ButtonFace(Tone.Green, 270, 88, _txtPrice);
}
