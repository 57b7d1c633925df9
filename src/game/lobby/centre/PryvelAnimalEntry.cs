namespace Sunvarrow.Lobby;

/// <summary>One book in the animal centre.</summary>
public sealed partial class PryvelAnimalEntry : ObjectPoolEntry
{
    const float HeaderHeight = 90;

    public string BookId = "";
    public Action<string, int>? CallbackOnClickAnimal;

    OnOffSprite _slotSprite;
    List<EntryGui> _entryGuis = [];
    AnchoredRect _rttr = null!, _rttrEntries = null!;
    SceneObject _rewardButtonOn = null!, _rewardButtonOff = null!, _rewardButtonCheck = null!;
    Button _btnRewardOn = null!, _btnRewardOff = null!;
    Image _imgSlot = null!;
    Label _txtTitle = null!;
    GridLayout _glgEntries = null!;
    GDEBookData? _data;

    /// <summary>One animal slot for each child of the grid, in child order.</summary>
    public void InitializeEntries() => _entryGuis = [.. _rttrEntries.Object.Children.Select(slot => new EntryGui(slot))];

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        _data = DataManager.Instance.GetBookData(BookId);
        UpdateEntries();
        UpdateInformation();
        ResetLocalScale();
        EventManager.Instance.AddListener<EvntBookRewardAcquired>(OnEvent);
    }

    public override void OnReturnToObjectPool()
    {
        base.OnReturnToObjectPool();
        EventManager.Instance.RemoveListener<EvntBookRewardAcquired>(OnEvent);
    }

    public void UpdateEntries()
    {
        if (_data?.chapters is { } chapters)
            CalcHeight(AnimalSlotGui.FillAll(_entryGuis, chapters.SelectMany(AnimalStage.Of), CallbackOnClickAnimal));
    }

    public void UpdateInformation()
    {
        if (_data != null)
            _txtTitle.Term = _data.name;
        CoreManager.Instance.GetBookRewardHistory(BookId, out var completed, out var acquired);
        _rewardButtonOn.SetActive(completed && !acquired);
        _btnRewardOn.Interactable = completed && !acquired;
        _rewardButtonOff.SetActive(!completed);
        _rewardButtonCheck.SetActive(acquired);
        _imgSlot.Sprite = _slotSprite.GetSprite(CoreManager.Instance.CalcBookPryvelCount(BookId) > 0);
    }

    public void CalcHeight(int count)
    {
        var rows = Math.Max(1, (count + _glgEntries.Columns - 1) / _glgEntries.Columns);
        var height = rows * (_glgEntries.Spacing.Y + _glgEntries.CellSize.Y);
        _rttrEntries.Size = _rttrEntries.Size with { Y = height };
        _rttr.Size = _rttr.Size with { Y = height + HeaderHeight };
    }

    protected override void OnCreate()
    {
        (_rttr, _rttrEntries) = (Object.Rect, _glgEntries.Object.Rect);
        InitializeEntries();
    }

    protected override void OnStart()
    {
        _btnRewardOn.Clicked += ShowReward;
        _btnRewardOff.Clicked += ShowReward;
    }

    void ShowReward() => UIManager.Instance.ShowBookReward(BookId);

    void OnEvent(EvntBookRewardAcquired e)
    {
        if (e.BookId == BookId)
            UpdateInformation();
    }

    sealed class EntryGui(SceneObject go) : AnimalSlotGui(go);
}
