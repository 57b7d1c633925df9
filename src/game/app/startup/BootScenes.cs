namespace Sunvarrow.App;

/// <summary>The scenes that a run can begin with. Each brings the managers, whose start-up then runs on its own.</summary>
static partial class BootScenes
{
    [Scene(SceneNames.Logo)]
    static SceneObject[] Logo() => [.. Boot(), GuiLogo.Build()];

    [Scene(SceneNames.Boot)]
    static SceneObject[] Boot() =>
    [
        new Loader(),
        new SceneObject("Common")
            .Having(
                new CommonScene(), new EventManager(), new DataManager(), new ResourceManager(), new ObjectPoolManager(),
                new SoundManager(), new GameAdaptor(), new PlayFabManager(), new CoreManager())
            .With(UIManager.Build(), UILoadingManager.Build()),
    ];
}
