using Sunvarrow.StageUi;

namespace Sunvarrow.Board;

/// <summary>Fits the camera and the backdrop to the largest board a stage may have.</summary>
public sealed class BoardCamera(BoardScene scene, StageState stage)
{
    readonly record struct BackgroundInfo(SceneObject Go, InGameBackground? Controller);

    const float NineRows = 6.57f;
    const float ElevenColumns = 8.030001f;
    const float WideScreenRatio = 1.5f;

    readonly Dictionary<int, BackgroundInfo> _backgrounds = [];
    float _kCameraSizeDeltaRatio;

    public void CalculateCameraSize() => SV_CalculateCameraSize(Screen.Size);

    void SV_CalculateCameraSize(Vector2 screen)
    {
        var scaleFactor = UIGameManager.Instance.GetCanvasScaleFactor();
        var pixelsPerUnit = 100 * scaleFactor;
        var ratio = screen.X / screen.Y;
        Log.Info($"screen scale = {ratio}, scaleFactor={scaleFactor}");

        var size = (0.05f * screen.Y / pixelsPerUnit + NineRows) * 0.5f;
        if (ratio < WideScreenRatio)
        {
            var uiWidth = 0.3f * screen.X;
            var sizeForWidth = (uiWidth / pixelsPerUnit + ElevenColumns) * 0.5f / ratio;
            Log.Info($"cam size {sizeForWidth}, {size}, uiWidth={uiWidth}");
            size = Math.Max(size, sizeForWidth);
        }

        _kCameraSizeDeltaRatio = size / scene.MainCamera.Size * 1.5f;
        scene.MainCamera.Size = size;
        Log.Info($"scene.MainCamera.orthographicSize = {size}");
    }

    public void ShakeCamera(float duration, float strength, int vibrato) =>
        scene.MainCamera.Object.Shake(duration, strength, vibrato);

    public void InitializeBackground()
    {
        foreach (var child in scene.ParentBackgrounds.Children)
            if (int.TryParse(child.Name, out var number))
                _backgrounds[number] = new BackgroundInfo(child, child.Get<InGameBackground>());
    }

    /// <summary>
    /// From the stage's first frame, so that the terrace it does not show is never drawn: each is a screenful of art,
    /// and reading both at once made the stage's first frame the most memory the game holds.
    /// </summary>
    public void ShowStageBackground()
    {
        foreach (var (number, background) in _backgrounds)
            background.Go.SetActive(number == StageBackground);
    }

    public void SelectBackground()
    {
        ShowStageBackground();
        if (_backgrounds.TryGetValue(StageBackground, out var selected))
            selected.Controller?.OnSelected(_kCameraSizeDeltaRatio);
    }

    int StageBackground => stage.StageData.difficulty > 0 ? 1 : 0;
}
