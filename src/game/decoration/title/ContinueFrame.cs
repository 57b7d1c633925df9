namespace Sunvarrow.Decoration;

/// <summary>The short way back from a stage into the room that the player left.</summary>
public sealed partial class ContinueFrame : Component
{
    const float Pause = 0.2f;

    float timer;
    bool done;

    protected override void Update()
    {
        if (done || (timer += Time.Delta) <= Pause)
            return;
        done = true;
        var state = SaveData.Instance;
        // A stage that was opened directly has no room to go back to.
        var scene = state.outgm_data is []
            ? ManorScenes.Carousel
            : RoomTables.RoomRows(Resources.Assets)[state.outgm_info.nowSceneNumber].Text("base_scene");
        Scenes.Load(scene);
    }

    [Scene(SceneNames.Continue)]
    static SceneObject[] Layout() =>
    [
        new Camera().Object.Having(new MultiScaleCamera { scalePolicy = MultiScaleCamera.ScalePolicy.FIXED_HEIGHT }),
        new ContinueFrame(),
    ];
}
