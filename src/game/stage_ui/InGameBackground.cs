namespace Sunvarrow.StageUi;

/// <summary>The picture behind the board. It darkens while the player aims a hammer, so that the board stands out.</summary>
public sealed class InGameBackground : Component
{
    const float FadeInDuration = 0.25f;
    const float FadeOutDuration = 0.05f;

    static readonly Color _kFadeInColor = new(0.15f, 0.15f, 0.15f);

    SpriteRenderer? _renderer;
    Vector2 _kDefaultLocalScale;

    protected override void OnCreate() => (_renderer, _kDefaultLocalScale) = (Object.Get<SpriteRenderer>(), Object.LocalScale);

    public void OnSelected(float scale_ratio)
    {
        Object.LocalScale = _kDefaultLocalScale * scale_ratio;
        EventManager.Instance.AddListener<EvntInGameActiveItemState>(OnEvent);
    }

    /// <summary>A new state always ends the fade that runs; a blow that has begun leaves the tint where it got to.</summary>
    void OnEvent(EvntInGameActiveItemState e)
    {
        StopAllRoutines();
        if (e.State == ActiveItemState.Casting)
            StartRoutine(FadeInProcess());
        else if (e.State is ActiveItemState.Hit or ActiveItemState.Cancel)
            StartRoutine(FadeOutProcess());
    }

    IEnumerator<Wait> FadeInProcess() => Fade(Color.White, _kFadeInColor, FadeInDuration);

    IEnumerator<Wait> FadeOutProcess() => Fade(_kFadeInColor, Color.White, FadeOutDuration);

    /// <summary>Starts from its own end colour, not from the one shown, and runs in real time even while the game stands still.</summary>
    IEnumerator<Wait> Fade(Color from, Color to, float duration)
    {
        if (_renderer == null)
            yield break;
        var timer = 0f;
        do
        {
            timer += Time.UnscaledDelta;
            _renderer.Color = Color.Lerp(from, to, Math.Clamp(timer / duration, 0, 1));
            yield return Wait.Frame;
        }
        while (timer < duration);
        _renderer.Color = to;
    }
}
