/*
 * Offers the store's rating dialogue when the player stands at one fixed stage.
 * ProcessRatingRequest checks the stage number that Initialize took from the core manager, then
 * hands localized texts to the review service, which returns the player's answer through a
 * callback. Nothing is shown at other stages, or when the service says that it cannot ask.
 */
using Sunvarrow.Services.Review;

namespace Sunvarrow.Lobby;

public sealed partial class LobbyManager
{
    const int RatingStage = 17;

    public void ProcessRatingRequest()
    {
        if (_stageNumber == RatingStage)
            ShowRatingRequestDialogue();
    }

    static void ShowRatingRequestDialogue()
    {
        var review = Service<IStoreReview>();
        if (!review.CanRequestRating)
        {
            Log.Info("Cannot request rating");
            return;
        }
        // Postponing counts the same as refusing here: either answer turns further requests off.
        review.RequestRating(RatingTextsInLanguage(), answer =>
        {
            if (answer is RatingAnswer.Refuse or RatingAnswer.Postpone)
                review.DisableRatingRequests();
        });
    }

    static RatingTexts RatingTextsInLanguage() => new(
        Title: AboutProduct("Common/rating_title"),
        Question: AboutProduct("Common/rating_question"),
        LowRating: AboutProduct("Common/rating_bad"),
        HighRating: Localization.Get("Common/rating_good"),
        Postpone: Localization.Get("Common/rating_not_now"),
        Refuse: Localization.Get("Common/rating_never"),
        Rate: Localization.Get("Common/rating_rate"),
        Cancel: Localization.Get("Common/rating_cancel"),
        Feedback: Localization.Get("Common/rating_send"));

    /// <summary>
    /// A text without the {TITLE} mark comes back unchanged.
    /// </summary>
    static string AboutProduct(string term) => Localization.Get(term).Replace("{TITLE}", RatingTexts.ProductName);
}
