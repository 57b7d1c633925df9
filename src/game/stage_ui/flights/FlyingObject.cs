namespace Sunvarrow.StageUi;

/// <summary>A pooled icon that flies across the stage's interface on a curve: take-off, handle, landing.</summary>
public abstract class FlyingObject : ObjectPoolEntry
{
    readonly Vector2[] _points = new Vector2[3];
    float _flyingDuration, _timeElapsed;

    protected bool _onFlying;

    protected virtual float Pace => 1;

    /// <summary>A handle down and to the left of the take-off, so that the icon swoops.</summary>
    protected static Vector2 CalcHandlePosition(Vector2 origin) => origin - new Vector2(250 / MathF.Sqrt(2));

    /// <summary>Puts it on its take-off point. All points are in the parent's space.</summary>
    protected void AssignPoints(Vector2 start, Vector2 handle, Vector2 destination, float duration)
    {
        (_points[0], _points[1], _points[2]) = (start, handle, destination);
        (_flyingDuration, _timeElapsed) = (duration, 0);
        Object.LocalPosition = start;
    }

    protected virtual float Eased(float t) => Ease.InOutQuad.Apply(t);

    protected abstract void OnArrival();

    protected override void LateUpdate()
    {
        if (!_onFlying)
            return;
        _timeElapsed += Time.Delta * Pace;
        _onFlying = _timeElapsed <= _flyingDuration;
        if (_onFlying)
            Object.LocalPosition = CalcFlyingPosition();
        else
            OnArrival();
    }

    Vector2 CalcFlyingPosition()
    {
        var s = Eased(_timeElapsed / _flyingDuration);
        return (1 - s) * (1 - s) * _points[0] + 2 * s * (1 - s) * _points[1] + s * s * _points[2];
    }
}
