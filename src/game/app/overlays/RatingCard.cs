/*
 * Lets the player pick a number of stars and shows the buttons that suit it. Show builds the card,
 * then calls Choose(0) for the opening question; each press on a star calls Choose again. Every
 * button ends in Answer, which closes the card, opens the store page or a support mail if asked,
 * and reports to the caller.
 */
using Sunvarrow.Services.Review;

namespace Sunvarrow.App;

/// <summary>Asks for one to five stars, then offers the store page for many and a letter to us for few.</summary>
public sealed class RatingCard(RatingTexts texts, Action<RatingAnswer> answered) : SystemOverlay
{
    const int StarCount = 5, FewestHappyStars = 4;
    const float UnlitOpacity = 0.3f;

    /// <summary>
    /// Star appends to this list as the row is built, so index 0 is star 1.
    /// </summary>
    readonly List<Image> _stars = [];
    Label _message = null!;
    Button _postpone = null!, _refuse = null!, _cancel = null!, _rate = null!, _feedback = null!;

    public static void Show(RatingTexts texts, Action<RatingAnswer> answered)
    {
        var card = new RatingCard(texts, answered);
        card.Open(card.Layout());
        card.Choose(0);
    }

    /// <summary>
    /// Postpone and cancel both come through here, so cancelling after choosing stars is reported
    /// as Postpone too.
    /// </summary>
    protected override void Dismiss() => Answer(RatingAnswer.Postpone);

    SceneObject Layout() => Kit.Layer("Card",
        Kit.Backdrop(),
        Kit.Panel(Kit.Title(Named(texts.Title)), null,
            _message = Kit.Body(),
            Kit.Well(Kit.Row(12, Enumerable.Range(1, StarCount).Select(Star))),
            Kit.Row(
                _refuse = Kit.Button(texts.Refuse, () => Answer(RatingAnswer.Refuse), Tone.Coral).Named("RatingRefuse"),
                _postpone = Kit.Button(texts.Postpone, Dismiss, Tone.Teal),
                _cancel = Kit.Button(texts.Cancel, Dismiss, Tone.Coral),
                _feedback = Kit.Button(texts.Feedback, () => Answer(RatingAnswer.Feedback)),
                _rate = Kit.Button(texts.Rate, () => Answer(RatingAnswer.Rate)).Named("RatingRate"))));

    SceneObject Star(int number)
    {
        _stars.Add(Kit.Icon(128, "star"));
        return Kit.Pressable(Kit.Box(128, 128, _stars[^1]).Named($"Star{number}"), () => Choose(number));
    }

    /// <summary>
    /// 0 means that nothing is chosen yet and offers refuse and postpone. 3 lights indexes 0 to 2
    /// and offers cancel and feedback; 4 reaches FewestHappyStars and offers cancel and rate.
    /// </summary>
    void Choose(int stars)
    {
        var (asking, happy) = (stars == 0, stars >= FewestHappyStars);
        foreach (var (index, star) in _stars.Index())
            star.Object.Opacity = index < stars ? 1 : UnlitOpacity;
        _message.Text = Named(asking ? texts.Question : happy ? texts.HighRating : texts.LowRating);
        _refuse.Object.SetActive(asking);
        _postpone.Object.SetActive(asking);
        _cancel.Object.SetActive(!asking);
        _feedback.Object.SetActive(!asking && !happy);
        _rate.Object.SetActive(happy);
    }

    /// <summary>
    /// The callback runs last, when the card is destroyed and any link or mail has been handed
    /// over.
    /// </summary>
    void Answer(RatingAnswer answer)
    {
        Object.Destroy();
        if (answer == RatingAnswer.Rate)
            CoreManager.Instance.OpenLink(Service<GameSettings>().StorePageUrl);
        else if (answer == RatingAnswer.Feedback)
            SupportMail.Open();
        answered(answer);
    }

    /// <summary>
    /// Puts the localized game name where the text has the product name's placeholder; other text
    /// stays as it is.
    /// </summary>
    static string Named(string text) => text.Replace(RatingTexts.ProductName, Localization.Get("Default/App_Name"));
}
