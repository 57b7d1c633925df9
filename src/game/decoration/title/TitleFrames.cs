namespace Sunvarrow.Decoration;

/// <summary>The title, which is up while the game starts and offers its button once that is done.</summary>
public sealed partial class TitleFrames : Component
{
    const string BaseSceneName = ManorScenes.Carousel;

    Button gameObjectStartButton = null!;
    Label _waiting = null!;

    public void OnClickStart()
    {
        if (!CoreManager.Instance.IsEndLoading)
            return;
        Audio.PlaySound("UI_General_Tab");
        Scenes.Load(BaseSceneName);
    }

    protected override void OnStart()
    {
        gameObjectStartButton.Hidden().Clicked += OnClickStart;
        Object.Scaled(LayoutSpace.ClassicScale);
    }

    protected override void Update()
    {
        var ready = CoreManager.Instance.IsEndLoading;
        gameObjectStartButton.Object.SetActive(ready);
        _waiting.Object.SetActive(!ready);
    }
}
