/*
 * Lists the answers that a rating request can hand its callback.
 */
namespace Sunvarrow.Services.Review;

public enum RatingAnswer
{
    Refuse,
    Postpone,
    Feedback,
    Rate,
}
