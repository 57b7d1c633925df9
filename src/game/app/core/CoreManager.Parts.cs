/*
 * Gives the rest of the game one CoreManager to call, while the state and the rules live in its
 * parts: saves, options, play log, wallet, heart clock, items, rewards, progress, advertising,
 * cloud, social sign-in, web and links. Nearly every member is a plain forward, so a rule is
 * changed in the part, and a signature in both places. A few members do their small work here,
 * such as raising an event, reading a setting or fetching a sprite. The record is read through the
 * save store at each use, so a replaced record is picked up.
 */
using Sunvarrow.Services.Cloud;

namespace Sunvarrow.App;

// The members that hand on to the parts, one group a part. What each does is told where it is done.
public sealed partial class CoreManager
{
    // The save record and its file (SaveStore).
    /// <summary>The record itself, for tools and tests. The game changes it through this class's operations.</summary>
    internal SaveDataModel Record => _saves.Record;
    /// <summary>The placements by room index. Whoever replaces an entry calls <see cref="SaveData"/>.</summary>
    public List<varnhold_save_info> sv_save => _saves.Record.sv_save!;
    public void LoadData() => _saves.LoadData();
    public void InitializeSaveData() => _saves.InitializeSaveData();
    public void SaveData() => _saves.SaveData();
    /// <summary>
    /// Swaps in an empty set of rooms without writing the save; call SaveData if it must last. A
    /// list taken from sv_save earlier no longer belongs to the record.
    /// </summary>
    public void init_sv_save() => _saves.Record.sv_save = SaveDataModel.EmptyRooms();
    /// <summary>
    /// Gets the settings, identifiers, language and time as arguments, so it needs no running
    /// CoreManager, and a test can choose the moment.
    /// </summary>
    internal static SaveDataModel NewRecord(GDESettingsData settings, string? uuid, string? language, DateTime now) =>
        SaveStore.NewRecord(settings, uuid, language, now);

    // Identifiers, options, consents and flags (PlayerOptions).
    public string Uuid => _options.Uuid;
    /// <summary>
    /// This id is kept with the save, whereas PlayFabManager.PlayFabId stays empty until a sign-in
    /// succeeds in the current run.
    /// </summary>
    public string PlayFabId => _options.PlayFabId;
    public string CsId => _options.CsId;
    public bool firstOpened => _options.FirstOpened;
    public bool starterKitSold => _options.StarterKitSold;
    /// <summary>
    /// PlayFabManager calls this after each successful sign-in. The time is null when the backend
    /// reports no earlier one.
    /// </summary>
    public void SaveServerLoginInfo(DateTime? loginTime, string playFabId) => _options.SaveServerLoginInfo(loginTime, playFabId);
    public void SaveAgreementKr() => _options.SaveAgreementKr();
    public void SaveAgreementGdpr(bool accepted) => _options.SaveAgreementGdpr(accepted);
    /// <summary>
    /// True silences the music, so a switch that shows sound as on has to pass the opposite.
    /// </summary>
    public void SaveBgmOption(bool mute) => _options.SaveBgmOption(mute);
    public void SaveSfxOption(bool mute) => _options.SaveSfxOption(mute);
    public void SaveLanguageOption(string language) => _options.SaveLanguageOption(language);
    public void SetSocialLogin(bool use) => _options.SetSocialLogin(use);
    /// <summary>
    /// Copies stored options into the running game, so it has to come after LoadData.
    /// </summary>
    public void ApplyOptionFromSaveData() => _options.ApplyOptionFromSaveData();
    /// <summary>
    /// The part uses another name for this and the next member; search there for MarkFirstOpened
    /// and MarkStarterKitSold.
    /// </summary>
    public void processFirstOpened() => _options.MarkFirstOpened();
    public void processStarterKitSold() => _options.MarkStarterKitSold();
    /// <summary>
    /// LoadingToLobbyProcess asks this for InitialEntrance to choose between the first dialogue and
    /// the normal way in.
    /// </summary>
    public bool IsCompletedTutorial(TutorialType tutorial) => _options.IsCompletedTutorial(tutorial);
    public void MarkCompleteTutorial(TutorialType tutorial) => _options.MarkCompleteTutorial(tutorial);

    // The play log (PlayLogFile).
    public IReadOnlyList<GamePlayLog> GamePlayLogs => _playLog.GamePlayLogs;
    public void LoadGamePlayLog() => _playLog.LoadGamePlayLog();
    public void AddGamePlayLog(GamePlayLog row) => _playLog.AddGamePlayLog(row);
    public void ClearGamePlayLog() => _playLog.ClearGamePlayLog();
    public void SaveGamePlayLog() => _playLog.SaveGamePlayLog();

    // Hearts, gold and gems (Wallet).
    public int Heart => _wallet.Heart;
    public int Gold => _wallet.Gold;
    public int Gem => _wallet.Gem;
    public int MaxHeart => _wallet.MaxHeart;
    public DateTime NextGoldAdTime => _wallet.NextGoldAdTime;
    public DateTime NextHeartAdTime => _wallet.NextHeartAdTime;
    /// <summary>
    /// Answered from the settings directly, not from the wallet: it is the amount on offer and no
    /// part of the player's balance.
    /// </summary>
    public int GetSetting_ShopAdGold() => SettingsData.ad_gold_amount;
    /// <summary>
    /// The variation is a signed change and not a new balance: minus the price spends, 1 gives one.
    /// Pass false for with_save when more changes follow, and write them all with one SaveData at
    /// the end.
    /// </summary>
    public void ProcessMoney(MoneyType money_type, int variation, bool with_save) =>
        _wallet.ProcessMoney(money_type, variation, with_save);
    /// <summary>
    /// Asking for the refill clock to restart matters for gifts; a negative variation does not
    /// restart it through that flag.
    /// </summary>
    public void ProcessHeart(int variation, bool assign_heart_time, bool with_save) =>
        _wallet.ProcessHeart(variation, assign_heart_time, with_save);
    /// <summary>
    /// Set through the wallet but read through the heart clock as NextHeartTime, so a change to how
    /// that time is kept concerns both parts.
    /// </summary>
    public void AssignNextHeartTime() => _wallet.AssignNextHeartTime();
    public void RequestPurchaseHeart() => _wallet.RequestPurchaseHeart();
    public void ProcessHeartAdResult() => _wallet.ProcessHeartAdResult();
    public void ProcessGoldAdResult() => _wallet.ProcessGoldAdResult();
    /// <summary>
    /// False means that the gold did not cover the price and nothing was taken.
    /// </summary>
    public bool RequestContinueGame() => _wallet.RequestContinueGame();

    // The refill clock and unlimited hearts (HeartClock).
    public DateTime NextHeartTime => _hearts.NextHeartTime;
    public bool HeartTimeEvent => _hearts.HeartTimeEvent;
    public DateTime HeartEventStartTime => _hearts.HeartEventStartTime;
    public DateTime HeartEventEndTime => _hearts.HeartEventEndTime;
    public void StartHeartEvent(int minutes) => _hearts.StartHeartEvent(minutes);
    public void ClearHeartEvent() => _hearts.ClearHeartEvent();
    /// <summary>
    /// Call it when the player returns. With a 30-minute interval and a heart that fell due 70
    /// minutes ago, three hearts are owed: one for the due time and two for the full intervals
    /// since. If the stock is still not full, the 10 minutes already run count, and the next heart
    /// comes in 20.
    /// </summary>
    public void ProcessMoneyOnEnter() => _hearts.ProcessMoneyOnEnter();

    // Boosters and hammers (ItemStock).
    public int GetInGameItemCount(InGameItemType item_type) => _items.GetInGameItemCount(item_type);
    /// <summary>
    /// Does not write the save itself, so the item used is stored with the next write.
    /// </summary>
    public bool RequestUseInGameItem(InGameItemType item_type) => _items.RequestUseInGameItem(item_type);
    /// <summary>
    /// False covers an item that the record does not stock, one without data, and too little gold.
    /// </summary>
    public bool RequestPurchaseInGameItem(InGameItemType item_type) => _items.RequestPurchaseInGameItem(item_type);
    public void ProcessInGameItem(InGameItemType item_type, int variation) => _items.ProcessInGameItem(item_type, variation);

    // Rewards, the weekly gift and bought offers (RewardDesk).
    public int WeeklyRewardIteration => _rewards.WeeklyRewardIteration;
    public int WeeklyRewardDay => _rewards.WeeklyRewardDay;
    public void ProcessReward(int reward_type, int amount) => _rewards.ProcessReward(reward_type, amount);
    public bool ValidateWeeklyReward() => _rewards.ValidateWeeklyReward();
    /// <summary>
    /// Static because the key follows from the day and the week alone, with no player state.
    /// </summary>
    public static string WeeklyRewardKey(int day, bool firstWeek) => RewardDesk.WeeklyRewardKey(day, firstWeek);
    public bool ClaimWeeklyReward(bool double_reward) => _rewards.ClaimWeeklyReward(double_reward);
    public bool ClaimObjectReward(string dkey) => _rewards.ClaimObjectReward(dkey);
    public void RequestPurchase(GDEShopData offer, Action completed) => _rewards.RequestPurchase(offer, completed);

    // Stage results, and the rewards for getting further (StageProgress).
    public int LastClearedStageId => _progress.LastClearedStageId;
    public bool IsClearedAllStages => _progress.IsClearedAllStages;
    public void OweClearReward(int gold, int gem) => _progress.OweClearReward(gold, gem);
    public void SettleClearReward(int gold, int gem) => _progress.SettleClearReward(gold, gem);
    /// <summary>Tells the clear screen the final gold when the player skips the count-up.</summary>
    public void SendEvent_UpdateResultGoldToResultGold(int gold) => Queue<EventResultGoldToResultGold>(e => e.gold = gold);
    public void GetBookRewardHistory(string book_id, out bool completed, out bool acquired) =>
        _progress.GetBookRewardHistory(book_id, out completed, out acquired);
    public void ClaimBookReward(string book_id) => _progress.ClaimBookReward(book_id);
    public int CalcBookPryvelCount(string book_id) => _progress.CalcBookPryvelCount(book_id);
    public bool IsExistNonAcquiredBookReward() => _progress.IsExistNonAcquiredBookReward();
    public bool GetAnimalTimeRewardInfo(int slot_number, out AnimalTimeRewardInfo info) =>
        _progress.GetAnimalTimeRewardInfo(slot_number, out info);
    public bool PaysChapterRewardAt(int stage) => _progress.PaysChapterRewardAt(stage);

    // Advertisements (Advertising).
    public bool IsNoAds => _ads.IsNoAds;
    public bool IsRewardedAdPaying => _ads.IsRewardedAdPaying;
    /// <summary>
    /// Forwards to a static method, so it does not depend on the advertising part's own state.
    /// </summary>
    public void InitializeAdNetworks() => Advertising.InitializeAdNetworks();
    public void RequestRewardedAd() => _ads.RequestRewardedAd();
    public void ShowRewardedAd(Action? success_callback) => _ads.ShowRewardedAd(success_callback);
    public void MarkNoAdsIfNeeded() => _ads.MarkNoAdsIfNeeded();
    public void RequestInterstitialAd() => _ads.RequestInterstitialAd();
    /// <summary>
    /// LoadingToLobbyProcess passes true for force_play, after ValidateInitialInterstitialAd has
    /// agreed.
    /// </summary>
    public void ShowInterstitialAd(bool force_play = false) => _ads.ShowInterstitialAd(force_play);
    public int GetInterstitialAdThreshold() => _ads.GetInterstitialAdThreshold();
    public bool ValidateInitialInterstitialAd() => _ads.ValidateInitialInterstitialAd();
    /// <summary>
    /// InitialLoadingProcess calls this once the lobby is initialized, ahead of the last loading
    /// steps.
    /// </summary>
    public void RequestBannerAd() => _ads.RequestBannerAd();
    public float GetBannerAdHeight() => _ads.GetBannerAdHeight();
    public void RemoveBannerAd() => _ads.RemoveBannerAd();

    // The cloud copy of the save (CloudSaves), and the sign-in that it needs (SocialLogin).
    public const string CloudDateFormat = CloudSaves.CloudDateFormat;
    /// <summary>The cloud copy, once opened. Its description is the stage and the gold: "12-3450".</summary>
    public SavedGame? CloudSaveData => _cloud.CloudSaveData;
    public bool IsOpenCloudSaveData => _cloud.IsOpenCloudSaveData;
    public void OpenSavedGame() => _cloud.OpenSavedGame();
    public void RequestSaveGameCloud(Action<bool>? callback) => _cloud.RequestSaveGameCloud(callback);
    public void RequestLoadGameCloud(Action<bool>? callback) => _cloud.RequestLoadGameCloud(callback);
    /// <summary>
    /// Goes through the social part, while PlayFabManager.LoginSocial talks to the platform service
    /// directly. Either callback may be null.
    /// </summary>
    public void LoginSocial(Action? success_callback, Action? failure_callback) =>
        _social.LoginSocial(success_callback, failure_callback);
    public void LogoutSocial() => _social.LogoutSocial();

    // The makers' web service (WebService), and links (Links).
    public string GetCrossBannerUrl() => _web.GetCrossBannerUrl();
    /// <summary>
    /// The picture comes from the game's own resources, though the address it leads to comes from
    /// the web service.
    /// </summary>
    public Sprite GetCrossBannerSprite() => Resources.Sprite("cross_banner");
    /// <summary>
    /// A coroutine to be run with StartRoutine. InitialLoadingProcess waits for it even when there
    /// was no connection to sign in with.
    /// </summary>
    public IEnumerator<Wait> RequestGameConfigProcess() => _web.RequestGameConfigProcess();
    /// <summary>
    /// The callback has to cope with a null reply.
    /// </summary>
    public void RequestCustomerService(Action<ResCustomerServiceModel?>? callback) => _web.RequestCustomerService(callback);
    /// <summary>
    /// The fatal message uses this just before it quits the game.
    /// </summary>
    public void OpenLink(string? url) => _links.OpenLink(url);
    public void OpenMail(string address, string subject, string body) => _links.OpenMail(address, subject, body);
    public static string EscapeUrl(string text) => Links.EscapeUrl(text);
}
