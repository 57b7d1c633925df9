using Sunvarrow.Services.Analytics;
using Sunvarrow.Services.Cloud;
using Sunvarrow.Services.Notifications;

namespace Sunvarrow.App;

/// <summary>
/// The one controller that lives as long as the game runs. It starts the game up and changes scenes itself, and
/// puts together the parts that own the save and everything in it and speak to the platform's services; its other
/// members hand on to those parts.
/// </summary>
public sealed partial class CoreManager : Singleton<CoreManager>
{
    public const int MAX_STAGE = 300;

    const float MoneyIntervalInGame = 1, MoneyIntervalInLobby = 0.5f;

    readonly PlayerNotices _notices;
    readonly SaveStore _saves;
    readonly PlayerOptions _options;
    readonly PlayLogFile _playLog = new();
    readonly Wallet _wallet;
    readonly HeartClock _hearts;
    readonly ItemStock _items;
    readonly Advertising _ads;
    readonly RewardDesk _rewards;
    readonly StageProgress _progress;
    readonly CloudSaves _cloud;
    readonly WebService _web;
    readonly SocialLogin _social;
    readonly Links _links;

    GamePhaseType _phase = GamePhaseType.Loading;
    GDESettingsData? _settingsData;
    GDEStageData? _stageData;
    int _stageNumber = 1;

    public CoreManager()
    {
        _notices = new PlayerNotices(() => SaveFilePath);
        _saves = new SaveStore(() => SettingsData, _notices);
        _options = new PlayerOptions(_saves);
        _wallet = new Wallet(_saves, () => SettingsData);
        _hearts = new HeartClock(_saves, _wallet, () => SettingsData);
        _items = new ItemStock(_saves, _wallet);
        _ads = new Advertising(_saves, this, () => GameConfig);
        _rewards = new RewardDesk(_saves, _wallet, _hearts, _items, _ads.RemoveBannerAd);
        _progress = new StageProgress(_saves, _wallet, _hearts, _rewards, () => SettingsData);
        _cloud = new CloudSaves(_saves, _notices, this, () => $"{_stageNumber}-{Gold}", () => _onLoadingProcess,
            ReloadLobbySceneProcess);
        _web = new WebService(_saves, _notices, _rewards, _ads, this);
        _social = new SocialLogin(_saves, _options, _cloud);
        _links = new Links(_notices);
    }

    /// <summary>Loading lasts from start-up until the first stage; from then on the rooms count as Lobby.</summary>
    public GamePhaseType Phase => _phase;

    public GDESettingsData SettingsData => _settingsData ??= new GDESettingsData(GDESettingsData.NormalKey);

    /// <summary>The stage being played, or the one to play next.</summary>
    public int StageNumber => _stageNumber;

    public GDEStageData StageData => _stageData ??= new GDEStageData(GDEStageData.KeyOf(_stageNumber));

    public bool IsMaxStage => _stageNumber > MAX_STAGE;

    public int StageLimit => SettingsData.stage_limit;

    public int BalancingNumber => SettingsData.balancing_version;

    static UIManager Ui => UIManager.Instance;

    // Read through members, since the parts that give them are made after the parts that ask.
    string SaveFilePath => _saves.Path;

    ResGameConfigModel? GameConfig => _web.GameConfig;

    public void AssignStageNumber(int stage_number)
    {
        _stageNumber = stage_number;
        _stageData = null;
    }

    /// <summary>
    /// Moves the player on after a win, or takes a heart after a failure. The board pays a win's own gold and gems
    /// after its rush; until then they are owed in the record that this writes.
    /// </summary>
    public void ProcessStageResult(bool success)
    {
        int stage = _stageNumber;
        _progress.ProcessStageResult(stage, success);
        PlatformReports.ReportStageResult(stage, success);
        AssignStageNumber(success ? stage + 1 : stage);
        SaveData();
    }

    protected override void OnStart()
    {
        EventManager.Instance.AddListenerPermanent<EvntInGameResult>(OnEvent);
        Service<ISocialPlatform>().Activate(new SocialConfiguration(SavedGames: true, SocialConfiguration.GamesScope, Log.Info));
        Service<IAnalytics>().CheckAndFixDependencies(status =>
        {
            if (status == AnalyticsStatus.Available)
                Log.Info($"Success: {status}");
            else
                Log.Warning($"Analytics will not be recorded: {status}");
        });
        PlatformReports.InitializeNotification();
        StartRoutine(Service<StartupPlan>().FrontEnd == FrontEnd.Lobby ? InitialLoadingProcess() : SV_InitialLoadingProcess());
    }

    protected override void Update()
    {
        _notices.ShowWaiting(starting: _loadingState != InitialLoadingState.Complete, changingScene: _onLoadingProcess);
        if (_phase == GamePhaseType.InGame)
        {
            _hearts.UpdateMoneyTimer(MoneyIntervalInGame);
        }
        else if (_phase == GamePhaseType.Lobby)
        {
            _hearts.UpdateMoneyTimer(MoneyIntervalInLobby);
            if (Input.KeyUp(Key.Digit1))
                LoadData();
        }
    }

    protected override void OnAppPause(bool paused)
    {
        if (!_saves.IsLoaded)
            return;
        if (paused)
        {
            if (!_onLoadingProcess)
                SaveData();
            PlatformReports.ScheduleLocalNotification();
        }
        else
        {
            ProcessMoneyOnEnter();
            Service<INotificationCenter>().CancelAllScheduled();
        }
    }

    protected override void OnAppQuit()
    {
        if (!_saves.IsLoaded)
            return;
        SaveData();
        Service<INotificationCenter>().CancelAllScheduled();
        PlatformReports.ScheduleLocalNotification();
    }

    void OnEvent(EvntInGameResult result) => ProcessStageResult(result.Success);

    static void Queue<T>(Action<T>? fill = null) where T : GameEvent, new() => EventManager.Instance.Queue(fill);
}
