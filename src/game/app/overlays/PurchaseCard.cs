/*
 * Shows an offer's products on a card with a button to decline and one to accept. Accepting closes
 * the card and runs the caller's callback; declining only closes it, and the caller isn't told.
 */
namespace Sunvarrow.App;

/// <summary>Stands where a payment would: it shows what an offer holds, and says that no money is taken.</summary>
public sealed class PurchaseCard : SystemOverlay
{
    const float ContentWidth = 756, IconSize = 150, CrowdedIconSize = 124;
    const int RoomyCount = 4;

    /// <summary>
    /// The card is returned so that the caller can see whether it is still open, as PurchasePrompt
    /// does before asking again.
    /// </summary>
    public static PurchaseCard Show(GDEShopData offer, Action confirmed)
    {
        var card = new PurchaseCard();
        card.Open(card.Layout(offer, () =>
        {
            // The card goes first, so whatever the callback opens does not share the screen with
            // it.
            card.Dismiss();
            confirmed();
        }));
        return card;
    }

    protected override void Dismiss() => Object.Destroy();

    SceneObject Layout(GDEShopData offer, Action accept) => Kit.Layer("Card",
        Kit.Backdrop(),
        Kit.Panel(Kit.Title("Common/store_title"), Dismiss,
            Kit.Heading("Common/store_question", 48),
            Kit.Well(Contents([.. offer.Products.Where(product => product.Count > 0)])).AtLeast(ContentWidth),
            Kit.Paragraph("Common/store_no_money", ContentWidth, 32),
            Kit.Row(
                Kit.Button("Common/store_decline", Dismiss, Tone.Coral).Named("StoreDecline"),
                Kit.Button("Common/store_accept", accept).Named("StoreAccept"))));

    /// <summary>
    /// Up to four products get icons of 150, five or more get 124.
    /// </summary>
    static SceneObject Contents(CommonRewardInfo[] products)
    {
        List<Label> counts = [];
        // ToList runs the selection at once, so counts is full before EvenCounts receives it.
        return Kit.Row(14, products.Select(product =>
        {
            var reward = Kit.RewardIcon(out var icon, out var count, products.Length > RoomyCount ? CrowdedIconSize : IconSize);
            icon.Sprite = ResourceManager.Instance.GetRewardIcon(product.RewardType);
            count.Text = GameUtility.GetRewardCountString(product.RewardType, product.Count);
            counts.Add(count);
            return reward;
        }).ToList()).Having(new EvenCounts(counts));
    }
}
