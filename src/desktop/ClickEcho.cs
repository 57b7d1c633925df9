namespace Sunvarrow.Desktop;

/// <summary>
/// Tells a real click of the mouse button from its echo. Under X11, SDL reports a click whose press and release come
/// together a second time, a fraction of a millisecond after the first release and at the same spot; the X server
/// itself sent one. No hand clicks twice within a few milliseconds, so such a press and its release are dropped.
/// </summary>
public sealed class ClickEcho
{
    /// <summary>A double-click of the quickest hand still takes some fifty milliseconds.</summary>
    public const ulong MostNanoseconds = 5_000_000;

    ulong? _releasedAt;
    Vector2 _releasedWhere;
    bool _inEcho;

    /// <summary>Whether a press or release of the button, at this time (nanoseconds) and window point, is real.</summary>
    public bool IsReal(bool down, ulong nanoseconds, Vector2 where)
    {
        if (down)
        {
            _inEcho = _releasedAt is { } at && nanoseconds - at <= MostNanoseconds && where == _releasedWhere;
            return !_inEcho;
        }
        if (_inEcho)
        {
            _inEcho = false;
            return false;
        }
        (_releasedAt, _releasedWhere) = (nanoseconds, where);
        return true;
    }
}
