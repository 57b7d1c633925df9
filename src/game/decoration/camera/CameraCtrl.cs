namespace Sunvarrow.Decoration;

/// <summary>Starts a scene zoomed in, and draws back: quickly at first, then at a drift.</summary>
public sealed class CameraCtrl(Camera cam) : Component
{
    const float Zoom = 180;
    const float Braking = 0.15f;
    const float Drift = 0.65f;
    const float defcamsize = Screen.Height / 2f;

    /// <summary>A negative value delays the zoom by that many seconds.</summary>
    public float timer;

    float camspd = 4, camsize = defcamsize - Zoom;

    public bool cameffectOn { get; private set; } = true;

    protected override void OnStart() => cam.Size = camsize;

    protected override void LateUpdate()
    {
        if (!cameffectOn || (timer += Time.Delta) < 0)
            return;
        cam.Size = camsize = Math.Min(camsize + camspd, defcamsize);
        camspd = Math.Max(camspd - Braking, Drift);
        cameffectOn = camsize < defcamsize;
    }
}
