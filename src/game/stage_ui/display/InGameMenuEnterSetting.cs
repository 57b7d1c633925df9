/*
 * Keeps a duration and an easing curve, fixed at construction, for EnterTopMenu to slide the top
 * area in with.
 */
namespace Sunvarrow.StageUi;

/// <summary>How the display slides in.</summary>
public sealed class InGameMenuEnterSetting(float enterDuration, Ease animationCurveEnter)
{
    readonly float _enterDuration = enterDuration;
    readonly Ease _animationCurveEnter = animationCurveEnter;

    public float EnterDuration => _enterDuration;
    public Ease AnimationCurveEnter => _animationCurveEnter;
}
