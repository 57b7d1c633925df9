using Sunvarrow.Board;

namespace Sunvarrow.StageUi;

/// <summary>The picture behind the board. It darkens while the player aims a hammer, so that the board stands out.</summary>
public sealed class InGameBackground : Component
{
    const float _kFadeInDuration = 0.25f;
    const float _kFadeOutDuration = 0.05f;

    static readonly Color _kFadeInColor = new(0.15f, 0.15f, 0.15f);

    SpriteRenderer _renderer = null!;
    Vector2 _kDefaultLocalScale;

    protected override void OnCreate() =>
        (_renderer, _kDefaultLocalScale) = (Object.Require<SpriteRenderer>(), Object.LocalScale);

    public void OnSelected(float scaleRatio)
    {
        Object.LocalScale = _kDefaultLocalScale * scaleRatio;
        EventManager.Instance.AddListener<EvntInGameActiveItemState>(OnEvent);
    }

    void OnEvent(EvntInGameActiveItemState e)
    {
        StopAllRoutines();
        if (e.State == ActiveItemState.Casting)
            StartRoutine(FadeInProcess());
        else if (e.State is ActiveItemState.Hit or ActiveItemState.Cancel)
            StartRoutine(FadeOutProcess());
    }

    IEnumerator<Wait> FadeInProcess() => Fade(Color.White, _kFadeInColor, _kFadeInDuration);

    IEnumerator<Wait> FadeOutProcess() => Fade(_kFadeInColor, Color.White, _kFadeOutDuration);

    IEnumerator<Wait> Fade(Color from, Color to, float duration)
    {
        for (float timer = Time.UnscaledDelta; timer < duration; timer += Time.UnscaledDelta)
        {
            _renderer.Color = Color.Lerp(from, to, timer / duration);
            yield return Wait.Frame;
        }
        _renderer.Color = to;
    }
}
