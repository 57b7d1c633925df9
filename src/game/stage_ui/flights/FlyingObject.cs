namespace Sunvarrow.StageUi;

/// <summary>A pooled icon that flies across the stage's interface on a curve: take-off, handle, landing.</summary>
public abstract class FlyingObject : ObjectPoolEntry
{
    /// <summary>How far the handle lies from the take-off, down and to the left, so that the icon swoops.</summary>
    const float _kDistancePointA = 250;

    /// <summary>Take-off, handle and landing, in the parent's space.</summary>
    protected readonly Vector2[] _points = new Vector2[3];

    protected AnchoredRect _rttr = null!;
    protected bool _onFlying;
    protected float _timeElapsed, _flyingDuration;

    protected virtual float Pace => 1;

    protected virtual Vector2 CalcHandlePosition(Vector2 origin) => origin - new Vector2(_kDistancePointA / MathF.Sqrt(2));

    /// <summary>One axis of the curve at the time flown so far.</summary>
    protected float CalcThreePointBezier(float a, float b, float c)
    {
        // A flight that goes nowhere is at its end from the start.
        var s = Eased(_flyingDuration > 0 ? Math.Clamp(_timeElapsed / _flyingDuration, 0, 1) : 1);
        return (1 - s) * (1 - s) * a + 2 * s * (1 - s) * b + s * s * c;
    }

    protected Vector2 CalcFlyingPosition() => new(CalcThreePointBezier(_points[0].X, _points[1].X, _points[2].X),
        CalcThreePointBezier(_points[0].Y, _points[1].Y, _points[2].Y));

    /// <summary>Slow off the ground, fast in the middle, slow on landing.</summary>
    protected virtual float Eased(float t) => t < 0.5f ? 2 * t * t : 1 - (2 - 2 * t) * (2 - 2 * t) / 2;

    protected abstract void OnArrival();

    protected override void OnCreate() => _rttr = Object.Rect;

    protected override void LateUpdate()
    {
        if (!_onFlying)
            return;
        _timeElapsed += Time.Delta * Pace;
        if (_timeElapsed > _flyingDuration)
        {
            _onFlying = false;
            OnArrival();
        }
        else
        {
            _rttr.Object.LocalPosition = CalcFlyingPosition();
        }
    }
}
