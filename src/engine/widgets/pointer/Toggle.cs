namespace Sunvarrow.Engine.Widgets;

/// <summary>A button that is on or off, and shows a mark while it is on.</summary>
public sealed class Toggle : Button
{
    readonly SceneObject _mark;

    public Toggle(SceneObject mark) => _mark = mark.Hidden();

    public event Action<bool>? Changed;

    /// <summary>
    /// Toggles that share a group are a choice of one: turning one on turns the others off, and no click turns it off.
    /// </summary>
    public List<Toggle>? Group
    {
        get;
        init => (field = value)?.Add(this);
    }

    public bool IsOn
    {
        get => _mark.ActiveSelf;
        set
        {
            if (value == IsOn)
                return;
            if (value)
                Group?.ForEach(other => other.IsOn = false);
            _mark.SetActive(value);
            Changed?.Invoke(value);
        }
    }

    public override void Click()
    {
        IsOn = Group != null || !IsOn;
        base.Click();
    }
}
