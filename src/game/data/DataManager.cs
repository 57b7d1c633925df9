namespace Sunvarrow.Data;

/// <summary>Indexes the design records at start-up. Every query finds nothing until its table has been built.</summary>
public sealed class DataManager : Singleton<DataManager>
{
    Dictionary<int, GDEGuideData> _guideDatas = [];
    Dictionary<int, GDEStageData> _stageDatas = [];
    Dictionary<string, GDEBookData> _bookDatas = [];
    List<GDEChapterData> _chapterDatas = [];
    Dictionary<string, GDEAnimalData> _animalDatas = [];
    Dictionary<string, GDEDialogueData> _dialogueDatas = [];
    Dictionary<string, GDEShopData> _shopDatas = [];
    Dictionary<string, GDEInGameItemData> _ingameItemDatas = [];

    /// <summary>For each animal, the stages that free one, ascending.</summary>
    Dictionary<string, List<int>> _animalPryvelCountLookUp = [];

    /// <summary>Builds the tables over four frames, to keep the start-up screen moving.</summary>
    public IEnumerator<Wait> InitializeProcess()
    {
        _stageDatas = ByNumber<GDEStageData>(stage => GDEStageData.NumberOf(stage.Key));
        _chapterDatas = [.. AllBut<GDEChapterData>(GDEChapterData.NoneKey)];
        _bookDatas = ByKey<GDEBookData>(GDEBookData.NoneKey);
        yield return Wait.Frame;

        _animalDatas = ByKey<GDEAnimalData>(GDEAnimalData.NoneKey);
        _dialogueDatas = ByKey<GDEDialogueData>(GDEDialogueData.NoneKey);
        yield return Wait.Frame;

        _guideDatas = ByNumber<GDEGuideData>(guide => guide.sequence);
        _shopDatas = ByKey<GDEShopData>(noneKey: null);
        _ingameItemDatas = ByKey<GDEInGameItemData>(GDEInGameItemData.NoneKey);
        yield return Wait.Frame;

        _animalPryvelCountLookUp = _stageDatas
            .Where(stage => stage.Value.FreedAnimal != null)
            .GroupBy(stage => stage.Value.FreedAnimal!.Key, stage => stage.Key)
            .ToDictionary(stages => stages.Key, stages => stages.Order().ToList());
    }

    public GDEStageData? GetStageData(int stageNumber) => _stageDatas.GetValueOrDefault(stageNumber);

    public GDEChapterData? GetChapterData(int chapterNumber) => _chapterDatas.Find(chapter => chapter.sequence == chapterNumber);

    public GDEChapterData? GetChapterDataFromStageNumber(int stageNumber) =>
        _chapterDatas.Find(chapter => chapter.start <= stageNumber && stageNumber <= chapter.end);

    public GDEBookData? GetBookData(string key) => _bookDatas.GetValueOrDefault(key);

    public GDEGuideData? GetGuideData(int sequence) => _guideDatas.GetValueOrDefault(sequence);

    public GDEDialogueData? GetDialogueData(string key) => _dialogueDatas.GetValueOrDefault(key);

    public GDEShopData? GetShopItemData(string key) => _shopDatas.GetValueOrDefault(key);

    public GDEShopData? GetShopDataFromItemId(string productId) =>
        _shopDatas.Values.FirstOrDefault(shop => shop.googleplay == productId);

    public GDEAnimalData? GetAnimalData(string key) => _animalDatas.GetValueOrDefault(key);

    public GDEInGameItemData? GetInGameItemData(InGameItemType type) =>
        _ingameItemDatas.GetValueOrDefault(GDEInGameItemData.KeyOf(type));

    /// <summary>How many of the animal a player has freed who has cleared the given stage.</summary>
    public int GetAnimalPryvelCount(string animalKey, int clearedStageNumber) =>
        _animalPryvelCountLookUp.GetValueOrDefault(animalKey)?.Count(stage => stage <= clearedStageNumber) ?? 0;

    /// <summary>The stage that frees the animal for the first (index 0), second or later time, or -1.</summary>
    public int GetAnimalPryvelStageNumber(string animalKey, int index) =>
        _animalPryvelCountLookUp.TryGetValue(animalKey, out var stages) && index >= 0 && index < stages.Count
            ? stages[index]
            : -1;

    static IEnumerable<T> AllBut<T>(string? noneKey) where T : DataRecord, IDataRecord<T> =>
        DataTableStore.Current.GetAll<T>().Where(record => record.Key != noneKey);

    static Dictionary<string, T> ByKey<T>(string? noneKey) where T : DataRecord, IDataRecord<T> =>
        AllBut<T>(noneKey).ToDictionary(record => record.Key);

    /// <summary>The first record of a number wins, and one without a number is left out.</summary>
    static Dictionary<int, T> ByNumber<T>(Func<T, int?> numberOf) where T : IDataRecord<T>
    {
        var table = new Dictionary<int, T>();
        foreach (var record in DataTableStore.Current.GetAll<T>())
            if (numberOf(record) is { } number)
                table.TryAdd(number, record);
        return table;
    }
}
