namespace Sunvarrow.Decoration;

/// <summary>Starts effects that end by themselves, and no more at once than there are slots for.</summary>
public sealed class EffectPool
{
    public const int max_effects = 20;

    readonly List<SceneObject> _effects = [];

    public void Start(Template template, Vector2 position, float seconds)
    {
        _effects.RemoveAll(effect => !effect.IsAlive());
        if (_effects.Count >= max_effects)
            return;
        var effect = template.Instantiate().At(position).Scaled(SaveData.Instance.gameUiScale);
        Timers.After(seconds, effect.Destroy, effect);
        _effects.Add(effect);
    }
}
