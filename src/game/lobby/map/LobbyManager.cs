namespace Sunvarrow.Lobby;

/// <summary>
/// The world map: one chapter at a time, and the player's marker on it. Outside the lobby scene the singleton is an
/// empty one that does nothing.
/// </summary>
public sealed partial class LobbyManager : Singleton<LobbyManager>
{
    const float FirstAmbienceDelay = 1.5f;

    public float AmbientSoundInterval = 6;

    SceneObject? _trChapters, _trParticles, _trLobbyCamera;
    Camera? _lobbyCamera;
    MyLocationIndicator? _ctrlMyLoc;
    bool _enableWorldScroll, _onStageProgress;
    int _stageNumber;
    SceneObject? _chapterObject;
    WorldChapter? _ctrlChapter;
    float _ambienceTimer;

    public Camera? LobbyCamera => _lobbyCamera;

    public SceneObject? ParentParticles => _trParticles;

    public bool OnStageProgress => _onStageProgress;

    public int CurrentChapterNumber => _ctrlChapter?.ChapterNumber ?? 1;

    /// <summary>No menu, dialogue or scripted sequence stands between the player and the map.</summary>
    public bool IsMapFree => IsMapInView && !_onStageProgress && !UIManager.Instance.IsOpenCharacterDialogue();

    static CoreManager Core => CoreManager.Instance;

    bool IsMapInView => _lobbyCamera != null && Core.Phase == GamePhaseType.Lobby && !UILobbyManager.Instance.IsOpenLobbyMenu();

    /// <summary>After a win no chapter is loaded: <see cref="ProgressStageProcess"/> starts from the cleared stage's.</summary>
    public IEnumerator<Wait> Initialize(bool initial, bool success_last_game)
    {
        _stageNumber = Core.StageNumber;
        yield return Wait.Frame;
        yield return StartRoutine(UILobbyManager.Instance.InitializeProcess());
        if (initial || !success_last_game)
        {
            // A player who has cleared everything is one stage past the last chapter, and is shown its end.
            var shown = Math.Min(_stageNumber, Core.StageLimit);
            LoadChapter(shown);
            AssignMyLocation(shown);
        }
        yield return Wait.Frame;
        _ambienceTimer = AmbientSoundInterval - FirstAmbienceDelay;
        _enableWorldScroll = true;
    }

    public void DestroyObjects() => RemoveCurrentChapter();

    public Vector2 GetLobbyCameraPostion() => _trLobbyCamera?.Position ?? Vector2.Zero;

    public void LoadChapter(int stage_number)
    {
        if (_trChapters == null || DataManager.Instance.GetChapterDataFromStageNumber(stage_number) is not { } chapter
            || ObjectPoolManager.Instance.Get(WorldChapter.PoolCategory, WorldChapter.NameOf(chapter.sequence)) is not { } map)
            return;
        (_chapterObject, _ctrlChapter) = (map, map.Get<WorldChapter>());
        _ctrlChapter?.Use(_trChapters);
        map.LocalPosition = Vector2.Zero;
    }

    public void RemoveCurrentChapter()
    {
        ObjectPoolManager.Instance.Return(_chapterObject);
        (_chapterObject, _ctrlChapter) = (null, null);
    }

    public void AssignMyLocation(int stage_number)
    {
        if (SlotOf(stage_number) is { } slot)
            _ctrlMyLoc?.AssignLocation(slot);
    }

    public void HideChapterAnimal(int stage_number) => _ctrlChapter?.HideAnimal(stage_number);

    /// <summary>Whether every animal of the stage's chapter is free.</summary>
    public bool CheckCompleteChapterPryvel(int stage_number) =>
        DataManager.Instance.GetChapterDataFromStageNumber(stage_number) is { } chapter
        && AnimalStage.Of(chapter).All(stage => stage.IsFreed);

    public void SendEvent_ChapterCompleted(int chapter_number) =>
        EventManager.Instance.Queue<EvntChapterCompleted>(e => e.ChapterNumber = chapter_number);

    protected override void Update()
    {
        if (IsMapInView)
            UpdateAmbience();
        // A panel hides the release of the press that opened it, and the next touch would carry that drag on.
        if (IsMapFree)
            UpdateInput();
        else
            _inputPhase = InputPhase.Idle;
    }

    void UpdateAmbience()
    {
        if ((_ambienceTimer += Time.Delta) <= AmbientSoundInterval)
            return;
        _ambienceTimer = 0;
        _ctrlChapter?.PlayAmbientSound();
    }

    SceneObject? SlotOf(int stage) => _ctrlChapter != null && _ctrlChapter.GetLevelTransform(stage, out var slot) ? slot : null;
}
