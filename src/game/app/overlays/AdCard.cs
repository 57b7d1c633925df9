namespace Sunvarrow.App;

/// <summary>
/// A full-screen advertisement with a countdown. It can be closed at any time, but counts as watched only at the
/// end.
/// </summary>
public sealed partial class AdCard : SystemOverlay
{
    readonly float _seconds;
    readonly Action<bool> _closed;
    int _framesLeft;

    AdCard(float seconds, Action<bool> closed)
    {
        (_seconds, _closed) = (seconds, closed);
        _framesLeft = (int)(seconds * Clock.FramesPerSecond);
    }

    public bool IsWatched => _framesLeft == 0;

    /// <param name="closed">Told whether it was watched to the end.</param>
    public static void Show(Advert advert, bool rewarded, float seconds, Action<bool> closed)
    {
        var card = new AdCard(seconds, closed);
        card.Open(card.Layout(advert, rewarded));
        card._gauge.Fill = 0;
        card.ShowSecondsLeft();
    }

    protected override void Update()
    {
        if (IsWatched)
            return;
        _framesLeft--;
        _gauge.Fill = 1 - _framesLeft * Clock.Step / _seconds;
        if (_framesLeft % Clock.FramesPerSecond == 0)
            ShowSecondsLeft();
    }

    protected override void Dismiss()
    {
        Object.Destroy();
        _closed(IsWatched);
    }

    void ShowSecondsLeft()
    {
        _txtSeconds.Text = MathF.Ceiling(_framesLeft / (float)Clock.FramesPerSecond).ToString();
        Kit.Bump(_txtSeconds);
        _countdown.SetActive(!IsWatched);
        _finish.SetActive(IsWatched);
    }
}
