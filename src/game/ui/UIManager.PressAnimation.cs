namespace Sunvarrow.Ui;

public sealed partial class UIManager
{
    const int PressSteps = 4;
    const float PressStepSeconds = 0.03f;
    const float PressGrowth = 0.1f;

    /// <summary>An animation that a scene change cut off holds the lock no longer than this.</summary>
    const float PressLockSeconds = 1;

    bool bOnBtnAni;
    double lastBtnTime;

    /// <summary>
    /// Swells a button and calls back at the peak. While one button does so, presses on all others are dropped.
    /// </summary>
    public IEnumerator<Wait> BtnAni(SceneObject obj, Action? callback)
    {
        if (bOnBtnAni && Time.Elapsed - lastBtnTime <= PressLockSeconds)
            yield break;
        (lastBtnTime, bOnBtnAni) = (Time.Elapsed, true);
        var rest = obj.LocalScale;
        for (var step = 1; step <= 2 * PressSteps; step++)
        {
            obj.LocalScale = rest + new Vector2(PressGrowth * (PressSteps - Math.Abs(step - PressSteps)) / PressSteps);
            yield return Wait.Seconds(PressStepSeconds);
            if (step == PressSteps)
                callback?.Invoke();
        }
        bOnBtnAni = false;
    }

    public void ResetBtnAni() => (lastBtnTime, bOnBtnAni) = (0, false);
}
