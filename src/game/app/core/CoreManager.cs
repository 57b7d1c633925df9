using Sunvarrow.Services.Analytics;
using Sunvarrow.Services.Cloud;
using Sunvarrow.Services.Notifications;

namespace Sunvarrow.App;

/// <summary>
/// The one controller that lives as long as the game runs. It starts the game up, changes scenes, owns the save
/// with everything in it, and is the game's side of the platform services.
/// </summary>
public sealed partial class CoreManager : Singleton<CoreManager>
{
    public const int MAX_STAGE = 300;

    const float MoneyIntervalInGame = 1, MoneyIntervalInLobby = 0.5f;

    GamePhaseType _phase = GamePhaseType.Loading;
    GDESettingsData? _settingsData;
    GDEStageData? _stageData;
    int _stageNumber = 1;

    /// <summary>Loading lasts from start-up until the first stage; from then on the rooms count as Lobby.</summary>
    public GamePhaseType Phase => _phase;

    public GDESettingsData SettingsData => _settingsData ??= new GDESettingsData(GDESettingsData.NormalKey);

    /// <summary>The stage being played, or the one to play next.</summary>
    public int StageNumber => _stageNumber;

    public GDEStageData StageData => _stageData ??= new GDEStageData(GDEStageData.KeyOf(_stageNumber));

    public bool IsMaxStage => _stageNumber > MAX_STAGE;

    public int StageLimit => SettingsData.stage_limit;

    public int BalancingNumber => SettingsData.balancing_version;

    static GameSettings Settings => Service<GameSettings>();

    static UIManager Ui => UIManager.Instance;

    public void AssignStageNumber(int stage_number)
    {
        _stageNumber = stage_number;
        _stageData = null;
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
        InitializeNotification();
        StartRoutine(Service<StartupPlan>().FrontEnd == FrontEnd.Lobby ? InitialLoadingProcess() : SV_InitialLoadingProcess());
    }

    protected override void Update()
    {
        ShowWaitingNotice();
        if (_phase == GamePhaseType.InGame)
        {
            UpdateMoneyTimer(MoneyIntervalInGame);
        }
        else if (_phase == GamePhaseType.Lobby)
        {
            UpdateMoneyTimer(MoneyIntervalInLobby);
            if (Input.KeyUp(Key.Digit1))
                LoadData();
        }
    }

    protected override void OnAppPause(bool paused)
    {
        if (!IsSaveLoaded)
            return;
        if (paused)
        {
            if (!_onLoadingProcess)
                SaveData();
            ScheduleLocalNotification();
        }
        else
        {
            ProcessMoneyOnEnter();
            Service<INotificationCenter>().CancelAllScheduled();
        }
    }

    protected override void OnAppQuit()
    {
        if (!IsSaveLoaded)
            return;
        SaveData();
        Service<INotificationCenter>().CancelAllScheduled();
        ScheduleLocalNotification();
    }

    void OnEvent(EvntInGameResult result) => ProcessStageResult(result.Success);

    static void Queue<T>(Action<T>? fill = null) where T : GameEvent, new() => EventManager.Instance.Queue(fill);
}
