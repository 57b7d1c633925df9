/*
 * Runs the map of one chapter taken from the pool. Use finds the chapter data from the object's
 * name, lists the levels by stage number, and only then sets up animals and slot looks and scrolls
 * to the current level, since those steps read that list. Afterwards LobbyManager feeds drags and
 * glides into ProcessScroll, while Update passes new touches to the animals under them. Rescues go
 * through SetUpPryvelTargetAnimal first and OnPryvelStartAnimalProcess second. A stage that is not
 * on this map yields an empty LevelInfo, so most calls for it do nothing.
 */
using System.Diagnostics.CodeAnalysis;

namespace Sunvarrow.Lobby;

/// <summary>The map of one chapter: three layers that scroll at their own pace, and a level for each stage.</summary>
public sealed class WorldChapter : ObjectPoolEntry
{
    public const string PoolCategory = "Chapter", AnimalLayer = "Animal";

    /// <summary>World units to a pixel of drag.</summary>
    public const float _kScrollRatio = 0.005f;

    // The shares of the foreground's movement that the far and the middle layer make.
    public const float _kScrollRatioEnv1 = 0.05f, _kScrollRatioEnv2 = 0.18f;

    /// <summary>
    /// Keyed by the game-wide stage number, not the number within the chapter, and refilled at each
    /// Use.
    /// </summary>
    readonly Dictionary<int, LevelInfo> _levels = [];
    /// <summary>
    /// Shared by all touches to spare allocations; its length limits a touch to four hits.
    /// </summary>
    readonly Collider?[] _raycastCache = new Collider?[4];
    SceneObject? _trEnv1, _trEnv2, _trEnv3, _trLevels, _trAreaStart, _trAreaEnd;
    /// <summary>
    /// Null if the name gave no chapter; the map then lists no levels and counts as chapter 1.
    /// </summary>
    GDEChapterData? _data;

    public int ChapterNumber => _data?.sequence ?? 1;

    static CoreManager Core => CoreManager.Instance;

    /// <summary>
    /// Chapter 3 becomes "Chapter_0003". Use reads the number back out of this name, so the two
    /// have to change together.
    /// </summary>
    public static string NameOf(int chapterNumber) => $"Chapter_{chapterNumber:D4}";

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        // "Chapter_0003(Clone)" splits into "Chapter" and "0003", which parses to 3.
        if (Object.Name.Replace("(Clone)", "").Split('_') is [_, var digits, ..] && int.TryParse(digits, out var number))
            _data = DataManager.Instance.GetChapterData(number);
        ListLevels();
        ShowWaitingAnimals();
        UpdateSlots(Core.StageNumber);
        CenterTheCurrentLevel();
    }

    /// <param name="apply_scroll_ratio">The amount is in screen pixels rather than world units.</param>
    public void ProcessScroll(float amount, bool apply_scroll_ratio)
    {
        if (LobbyManager.Instance.LobbyCamera is not { } camera || _trAreaStart == null || _trAreaEnd == null || _trEnv3 == null)
            return;
        // Size is half the view's height, so times the aspect it gives half the width.
        var (halfView, from) = (camera.Size * camera.Aspect, _trEnv3.Position.X);
        var wanted = from + (apply_scroll_ratio ? amount * _kScrollRatio : amount);
        // With the area from -20 to 20 and half a view of 8, the foreground stays between -12 and
        // 12. A drag of 400 pixels from 11 asks for 11 + 400 * 0.005 = 13 and gets 12. If the area
        // is narrower than the view the bounds cross, and the end bound wins because Min is
        // applied last.
        var to = MathF.Min(MathF.Max(wanted, _trAreaStart.Position.X + halfView), _trAreaEnd.Position.X - halfView);
        var shift = new Vector2(to - from, 0);
        _trEnv3.Position += shift;
        // The levels copy the foreground's position outright, so the slots cannot drift away from
        // the ground they stand on.
        _trLevels?.Position = _trEnv3.Position;
        // Uses the shift left after the bounds, so the back layers stop together with the
        // foreground. A shift of 1 moves this layer by 0.18 and the far one by 0.05.
        _trEnv2?.Position += shift * _kScrollRatioEnv2;
        _trEnv1?.Position += shift * _kScrollRatioEnv1;
    }

    public void CenterTheCurrentLevel()
    {
        // A stage outside the chapter is drawn to its nearest end: for a chapter from 11 to 20,
        // stage 25 centres 20 and stage 5 centres 11. The bounds in ProcessScroll may still keep
        // that slot off the centre.
        if (_data != null && GetLevelTransform(Math.Min(Math.Max(Core.StageNumber, _data.start), _data.end), out var slot))
            ProcessScroll(LobbyManager.Instance.GetLobbyCameraPostion().X - slot.Position.X, apply_scroll_ratio: false);
    }

    public bool GetLevelTransform(int stage_number, [NotNullWhen(true)] out SceneObject? tr) =>
        (tr = LevelOf(stage_number).TrSlot) != null;

    /// <summary>Gives each level the cleared, the current or the locked look, as seen from this stage.</summary>
    public void UpdateSlots(int stage_number)
    {
        // The sign picks the look. Seen from stage 12, level 11 gives -1 + 1 = 0, level 12 gives 1
        // and level 13 gives 2. Children of the slot after the third are left alone.
        foreach (var (stage, level) in _levels)
            foreach (var (index, look) in (level.Slots ?? []).Take(3).Index())
                look.SetActive(index == Math.Sign(stage - stage_number) + 1);
    }

    public WorldAnimal? GetAnimalSignController(int stage_number) => LevelOf(stage_number).AnimalController;

    public SceneObject? GetAnimalSignTransform(int stage_number) => GetAnimalSignController(stage_number)?.TrSign;

    /// <summary>Brings back the animal of a stage that already counts as cleared, to be freed in front of the player.</summary>
    public void SetUpPryvelTargetAnimal(int stage_number)
    {
        var level = LevelOf(stage_number);
        level.Animal?.SetActive(true);
        // Bound before the preparation, which reads the trap type from the stage data.
        // ShowWaitingAnimals binds only the animals of uncleared stages, so this one may not be
        // bound yet.
        level.AnimalController?.BindStage(stage_number);
        level.AnimalController?.PrepareForPryvel();
    }

    public IEnumerator<Wait> OnPryvelStartAnimalProcess(int stage_number)
    {
        if (!_levels.TryGetValue(stage_number, out var level))
            yield break;
        // Seen from the last cleared stage, so that level still has the current look and the one
        // after it the locked look while the animal is freed.
        UpdateSlots(Core.LastClearedStageId);
        // Run here and not on the animal, whose routines end when the marker puts it away.
        if (level.AnimalController != null)
            yield return StartRoutine(level.AnimalController.OnPryvelStartProcess());
    }

    public void HideAnimal(int stage_number) => LevelOf(stage_number).Animal?.SetActive(false);

    public void PlayAmbientSound()
    {
        if (_data != null && DataRecord.IsNamed(_data.ambient_sound))
            Audio.PlaySound(_data.ambient_sound);
    }

    /// <summary>
    /// Zero if either end is missing, which leaves MoveChapters no room to shift the map.
    /// </summary>
    public float CalcAreaWidth() =>
        _trAreaStart == null || _trAreaEnd == null ? 0 : MathF.Abs(GetAreaEndPosition().X - GetAreaStartPosition().X);

    public Vector2 GetAreaStartPosition() => (_trAreaStart ?? Object).Position;

    public Vector2 GetAreaEndPosition() => (_trAreaEnd ?? Object).Position;

    protected override void OnCreate()
    {
        (_trEnv1, _trEnv2, _trEnv3) = (Object.Find("Env/1"), Object.Find("Env/2"), Object.Find("Env/3"));
        (_trAreaStart, _trAreaEnd) = (Object.Find("Base/Areas/Start"), Object.Find("Base/Areas/End"));
        _trLevels = Object.Find("Levels");
    }

    protected override void Update()
    {
        // The touch is not used up here: LobbyManager may start a drag from the same one.
        foreach (var touch in Input.Touches)
            if (touch.Phase == TouchPhase.Began && LobbyManager.Instance.IsMapFree)
                PickChapterAnimal(touch.Position);
    }

    void PickChapterAnimal(Vector2 screenPosition)
    {
        if (LobbyManager.Instance.LobbyCamera is not { } camera)
            return;
        var hits = Physics.At(camera.ScreenToWorld(screenPosition), _raycastCache, AnimalLayer);
        // Entries from index hits onward may be left over from an earlier touch.
        foreach (var hit in _raycastCache.AsSpan(0, hits))
        {
            var animal = hit?.Object.Get<WorldAnimal>();
            animal?.OnPryvelSign();
            animal?.PlayTouchSound();
        }
    }

    void ListLevels()
    {
        _levels.Clear();
        if (_trLevels == null || _data == null)
            return;
        foreach (var level in _trLevels.Children)
        {
            // Levels are named by their number within the chapter; children with other names are
            // passed over.
            if (!int.TryParse(level.Name, out var number))
                continue;
            var (animal, slot) = (level.Find("Animal"), level.Find("Slot"));
            // In a chapter that starts at stage 21, the child "3" becomes stage 21 + 3 - 1 = 23.
            // If a number occurs twice, the later child replaces the earlier.
            _levels[_data.start + number - 1] = new LevelInfo(animal, animal?.GetInChildren<WorldAnimal>(), slot, slot?.Children);
        }
    }

    void ShowWaitingAnimals()
    {
        foreach (var (stage, level) in _levels)
        {
            // With 12 as the last cleared stage, the animal of 12 is put away and that of 13
            // waits.
            var waiting = Core.LastClearedStageId < stage;
            level.Animal?.SetActive(waiting);
            if (waiting)
                level.AnimalController?.OnEnterWorld(stage);
        }
    }

    LevelInfo LevelOf(int stage) => _levels.GetValueOrDefault(stage);

    /// <param name="Slots">The cleared, the current and the locked look.</param>
    readonly record struct LevelInfo(
        SceneObject? Animal, WorldAnimal? AnimalController, SceneObject? TrSlot, IReadOnlyList<SceneObject>? Slots);
}
