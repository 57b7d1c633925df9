namespace Sunvarrow.App;

/// <summary>Stage results, and the rewards that stages, chapters and books promise for getting further.</summary>
public sealed class StageProgress(SaveStore saves, Wallet wallet, HeartClock hearts, RewardDesk rewards, Func<GDESettingsData> settings)
{
    SaveDataModel Save => saves.Record;

    public int LastClearedStageId => Save.LastClearedStageId;

    public bool IsClearedAllStages => LastClearedStageId >= settings().stage_limit;

    /// <summary>
    /// Moves the player on after a win of the stage, or takes a heart after a failure. The board pays a win's own gold
    /// and gems after its rush; until then they are owed in the record. The caller writes the save.
    /// </summary>
    public void ProcessStageResult(int stage, bool success)
    {
        Save.LastClearedStageId = success ? stage : Math.Max(0, stage - 1);
        if (success)
        {
            ProcessStageProgressRewards(stage);
            ProcessChapterCompleteReward(stage);
        }
        else if (!hearts.HeartTimeEvent)
        {
            wallet.ProcessMoney(MoneyType.Heart, -1, with_save: false);
        }
    }

    /// <summary>
    /// Keeps what a win is to pay in the record until the board pays it, so that the write that records the win keeps
    /// it too.
    /// </summary>
    public void OweClearReward(int gold, int gem)
    {
        Save.ClearGoldDue = Wallet.Sum(Save.ClearGoldDue, gold);
        Save.ClearGemDue = Wallet.Sum(Save.ClearGemDue, gem);
    }

    /// <summary>The board is paying what it owed for a win. The payment's own write stores this.</summary>
    public void SettleClearReward(int gold, int gem)
    {
        Save.ClearGoldDue = Math.Max(0, Save.ClearGoldDue - gold);
        Save.ClearGemDue = Math.Max(0, Save.ClearGemDue - gem);
    }

    /// <summary>Pays what a win left owing when the game stopped before the board could pay it.</summary>
    public void PayClearRewardDue()
    {
        var (gold, gem) = (Save.ClearGoldDue, Save.ClearGemDue);
        if (gold <= 0 && gem <= 0)
            return;
        (Save.ClearGoldDue, Save.ClearGemDue) = (0, 0);
        wallet.ProcessMoney(MoneyType.Gold, Math.Max(0, gold), with_save: false);
        wallet.ProcessMoney(MoneyType.Gem, Math.Max(0, gem), with_save: true);
        Log.Info($"Paid what the last win owed: {gold} gold, {gem} gems");
    }

    /// <param name="completed">Every animal of the book is free.</param>
    /// <param name="acquired">Its reward has been claimed.</param>
    public void GetBookRewardHistory(string book_id, out bool completed, out bool acquired)
    {
        acquired = Save.BookRewardHistory?.Contains(book_id) == true;
        int lastAnimalStage = AnimalStagesOfBook(book_id).DefaultIfEmpty().Max();
        completed = acquired || lastAnimalStage > 0 && LastClearedStageId >= lastAnimalStage;
    }

    public void ClaimBookReward(string book_id)
    {
        if (!IsBookClaimable(book_id))
            return;
        var paid = rewards.Claim(DataManager.Instance.GetBookData(book_id)!.Rewards.Where(reward => reward.Count > 0));
        UIManager.Instance.ShowCommonRewardResult(paid);
        Save.BookRewardHistory!.Add(book_id);
        saves.SaveData();
        EventManager.Instance.Queue<EvntBookRewardAcquired>(e => e.BookId = book_id);
    }

    /// <summary>How many of the book's animals are free.</summary>
    public int CalcBookPryvelCount(string book_id) => AnimalStagesOfBook(book_id).Count(stage => stage <= LastClearedStageId);

    public bool IsExistNonAcquiredBookReward() =>
        DataTableStore.Current.GetAll<GDEBookData>().Any(book => IsBookClaimable(book.Key));

    public bool GetAnimalTimeRewardInfo(int slot_number, out AnimalTimeRewardInfo info)
    {
        info = default;
        return Save.AnimalTimeRewards?.TryGetValue(slot_number, out info) == true;
    }

    /// <summary>
    /// A chapter pays once: at the win that frees its last animal, or at its last stage if it has no animals. The map
    /// shows the chapter's gift after that win only.
    /// </summary>
    public bool PaysChapterRewardAt(int stage) =>
        DataManager.Instance.GetChapterDataFromStageNumber(stage) is { } chapter
        && stage == AnimalStagesOf(chapter).LastOrDefault(chapter.end);

    /// <summary>
    /// A stage may promise a reward for the run of stages that it starts; the latest such promise is the one that
    /// counts.
    /// </summary>
    void ProcessStageProgressRewards(int stage)
    {
        for (int first = stage; first >= 1; first--)
        {
            var promise = DataManager.Instance.GetStageData(first);
            if (promise is not { req_stage_no: > 0 })
                continue;
            if (stage - first + 1 == promise.req_stage_no)
                rewards.Pay(promise.Rewards);
            return;
        }
    }

    void ProcessChapterCompleteReward(int stage)
    {
        if (PaysChapterRewardAt(stage))
            rewards.Pay(DataManager.Instance.GetChapterDataFromStageNumber(stage)!.Rewards.Where(reward => reward.Count > 0));
    }

    bool IsBookClaimable(string bookId)
    {
        GetBookRewardHistory(bookId, out bool completed, out bool acquired);
        return completed && !acquired;
    }

    // Without a history there is nowhere to note a claim, so no book counts.
    IEnumerable<int> AnimalStagesOfBook(string bookId) =>
        Save.BookRewardHistory != null && DataManager.Instance.GetBookData(bookId)?.chapters is { } chapters
            ? chapters.SelectMany(AnimalStagesOf)
            : [];

    static IEnumerable<int> AnimalStagesOf(GDEChapterData chapter) => Enumerable
        .Range(chapter.start, Math.Max(0, chapter.end - chapter.start + 1))
        .Where(stage => DataManager.Instance.GetStageData(stage)?.FreedAnimal != null);
}
