/*
 * Aim stores each beam with its arrival on the Time.Elapsed clock, and Draw works out its look
 * afresh from its age, which is negative until it arrives. A beam grows from the local origin
 * during ReachTime and thins away during FadeTime. Spent beams stay in the list undrawn until
 * OnDisable clears it, so a beam keeps its index and with it its colour.
 */
namespace Sunvarrow.Pieces;

/// <summary>The shafts of light with which a mirror ball picks out its pieces, one after another.</summary>
public sealed class MirrorBeams : Renderer
{
    const float ReachTime = 0.1f;
    const float FadeTime = 0.3f;
    const float Thickness = 2;

    readonly Sprite _streak = Resources.Sprite("Art/effects/streak");
    readonly Sprite _spark = Resources.Sprite("Art/effects/spark");
    readonly Color[] _colors = [.. Bursts.Party.Select(color => Color.Lerp(color, Color.White, 0.55f))];
    readonly List<(Vector2 Target, double Arrival)> _beams = [];

    /// <summary>Has a beam reach a point of the world after so many seconds.</summary>
    public void Aim(Vector2 target, float delay) => _beams.Add((target, Time.Elapsed + delay));

    protected override void OnDisable() => _beams.Clear();

    protected override void ListSprites(List<Sprite> sprites) => sprites.AddRange([_streak, _spark]);

    protected override void Draw(Painter painter)
    {
        for (int i = 0; i < _beams.Count; i++)
        {
            float age = (float)(Time.Elapsed - _beams[i].Arrival);
            if (age is > -ReachTime and < FadeTime)
                DrawBeam(painter, Object.ToLocal(_beams[i].Target), age, _colors[i % _colors.Length]);
        }
    }

    void DrawBeam(Painter painter, Vector2 target, float age, Color color)
    {
        // At age -0.05 the tip is halfway and the strength is clamped to 1; at age 0.15 the tip
        // rests on the target and the strength is 0.5.
        var tip = target * Maths.Clamp01(1 + age / ReachTime);
        float strength = Maths.Clamp01(1 - age / FadeTime);
        // The order matters: stretch to the tip's distance, turn towards it, then shift by half
        // the way, so the streak's middle lies between origin and tip.
        painter.DrawSprite(
            _streak,
            Matrix3x2.CreateScale(tip.Length() / _streak.Size.X, Thickness * strength)
                * Matrix3x2.CreateRotation(MathF.Atan2(tip.Y, tip.X)) * Matrix3x2.CreateTranslation(tip / 2),
            color);
        painter.DrawSprite(_spark, Matrix3x2.CreateScale(2 * strength) * Matrix3x2.CreateTranslation(tip), Color.White);
    }
}
