namespace Sunvarrow.Ui;

/// <summary>A panel that is open while its root object is active. The component itself stays awake on the object above.</summary>
public abstract class GuiPanel : Component
{
    protected SceneObject _panel = null!;

    public virtual bool IsOpenPanel => _panel.ActiveInHierarchy;

    public virtual void HidePanel() => _panel.SetActive(false);

    public virtual void ProcessEscapeKey() => HidePanel();

    public virtual void OnClickBackground() => HidePanel();
}
