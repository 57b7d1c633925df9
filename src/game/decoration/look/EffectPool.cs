namespace Sunvarrow.Decoration;

/// <summary>Starts effects that end by themselves, and no more at once than there are slots for.</summary>
public sealed class EffectPool
{
    public const int max_effects = 20;

    readonly EffectInfo[] effects = new EffectInfo[max_effects];

    /// <summary>A slot of the pool: whether it is taken, since when, for how long, and by what.</summary>
    public struct EffectInfo
    {
        public bool on;
        public double Timer;
        public float TimeLength;
        public SceneObject? Effects;
    }

    public void Start(Template template, Vector2 position, float seconds)
    {
        Expire();
        var free = Array.FindIndex(effects, slot => !slot.on);
        if (free < 0)
            return;
        var effect = template.Instantiate().At(position).Scaled(SaveData.Instance.gameUiScale);
        // An effect ends by itself, as it may outlive what started it: the choice bar goes as its choice is celebrated.
        Timers.After(seconds, effect.Destroy, effect);
        effects[free] = new EffectInfo { on = true, Timer = Time.Elapsed, TimeLength = seconds, Effects = effect };
    }

    void Expire()
    {
        for (var i = 0; i < effects.Length; i++)
        {
            ref var slot = ref effects[i];
            if (slot.on && (Time.Elapsed - slot.Timer >= slot.TimeLength || !slot.Effects!.IsAlive()))
                slot = default;
        }
    }
}
