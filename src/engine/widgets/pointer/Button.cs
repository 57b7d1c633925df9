namespace Sunvarrow.Engine.Widgets;

/// <summary>Squashes in the frame it is pressed, and springs back and reports a click when let go.</summary>
public class Button(Action? onClick = null) : PointerTarget
{
    const float Squash = 0.08f;
    const float SpringSeconds = 0.45f;
    const float DisabledOpacity = 0.55f;

    Vector2? _restScale;
    Tween? _spring;

    public event Action? Clicked = onClick;

    /// <summary>False for an invisible area, such as the backdrop of a panel.</summary>
    public bool Squashes { get; init; } = true;

    /// <summary>The sound of a click, if any.</summary>
    public string? Sound { get; set; }

    /// <summary>A button that is not interactable is faded and deaf, but still shields what lies behind it.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field != value)
                (field, Object.Opacity) = (value, value ? 1 : DisabledOpacity);
        }
    } = true;

    public void RemoveAllListeners() => Clicked = null;

    /// <summary>Does what a click does, silently.</summary>
    public virtual void Click() => Clicked?.Invoke();

    protected override void OnDisable() => Settle();

    protected internal override void OnPress()
    {
        if (!Interactable || !Squashes)
            return;
        Settle();
        _restScale = Object.LocalScale;
        Deform(1);
    }

    protected internal override void OnRelease()
    {
        if (_restScale == null)
            return;
        // At full size for now: a press on its very edge must still count as being over it.
        Deform(0);
        _spring?.Stop();
        _spring = new Tween(Object, SpringSeconds, t => Deform(1 - t)).Eased(Ease.OutElastic).InRealTime().Then(Settle);
    }

    protected internal override void OnClick(Vector2 screenPoint)
    {
        if (!Interactable)
            return;
        if (Sound != null)
            World.Current.Audio.PlaySound(Sound);
        Click();
    }

    void Deform(float amount)
    {
        if (_restScale is { } rest)
            Object.LocalScale = rest * (Vector2.One - new Vector2(Squash / 2, Squash) * amount);
    }

    void Settle()
    {
        _spring?.Stop();
        Deform(0);
        _restScale = null;
    }
}
