namespace Sunvarrow.App;

/// <summary>
/// A screen that a platform service puts over the whole game. While it is up, nothing beneath hears of the pointer
/// or the keys, not even the scenes that poll for them.
/// </summary>
public abstract class SystemOverlay : Component
{
    const int Order = CanvasOrder.Message + 100;

    bool _ownsPointer;

    /// <summary>What the back key does.</summary>
    protected abstract void Dismiss();

    protected void Open(params IEnumerable<SceneObject> content) =>
        Scenes.KeepAcrossLoads(Object.Having(new Canvas(Order)).With(content));

    // Subscribed only now, so that the interface's buttons have had the frame's input first.
    protected override void OnStart() => World.Current.BeforeUpdate += TakeInput;

    protected override void OnDestroy() => World.Current.BeforeUpdate -= TakeInput;

    void TakeInput()
    {
        if (Input.KeyDown(Key.Back) && this.IsAlive())
            Dismiss();
        Input.SwallowKeys();

        // The press that opened the overlay may still be down, and whoever saw it begin must see it end.
        _ownsPointer |= Input.PointerDown;
        if (_ownsPointer)
            Input.SwallowTouches();
    }
}
