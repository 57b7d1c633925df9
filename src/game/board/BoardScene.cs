using Sunvarrow.Pieces;
using Sunvarrow.StageUi;

namespace Sunvarrow.Board;

/// <summary>
/// What the scene gives the board: its camera, the parents that its things hang from, the hint finder and the lesson,
/// and the component that its timed flows run on, so that they end with the scene.
/// </summary>
public sealed class BoardScene(Component host)
{
    public SceneObject? GoTutorial;
    public Camera MainCamera = null!;
    public SceneObject ParentCells = null!;
    public SceneObject ParentBlocks = null!;
    public SceneObject ParentParticles = null!;
    public SceneObject ParentBackgrounds = null!;
    public PuzzleHelper Helper = null!;
    public InGameTutorial? CtrlTutorial;

    /// <summary>The object of the board itself.</summary>
    public SceneObject Object => host.Object;

    public bool IsTutorialProcess => CtrlTutorial is { OnTutorialProcess: true };

    public Routine StartRoutine(IEnumerator<Wait> steps) => host.StartRoutine(steps);

    /// <summary>A timer that ends with the board rather than with the thing that set it.</summary>
    public TimerHandle After(float seconds, Action callback) => host.After(seconds, callback);

    /// <summary>Puts a pooled thing to use under a parent, at a place on the board.</summary>
    public void UseAt(ObjectPoolEntry entry, SceneObject parent, Vector2 position)
    {
        entry.Use(parent);
        entry.Object.Position = position;
    }

    public static T? Take<T>(string poolName) where T : ObjectPoolEntry => ObjectPoolManager.Instance.Get(poolName)?.Get<T>();
}
