namespace Sunvarrow.Lobby;

/// <summary>The animal centre: every book with its animals and its reward.</summary>
public sealed partial class LobbyPryvelCenter : LobbyPanel
{
    readonly List<PryvelAnimalEntry> _entries = [];
    AnimalTimeRewardEntry[] _animalTimeRewards = [];
    SceneObject _goAnimalTimeRewards = null!, _redDot = null!, _trAnimalBooks = null!;
    Button _btnClose = null!;
    ScrollView _srAnimalBooks = null!;

    public void OnInitialize() => LoadEntries();

    public void LoadEntries()
    {
        foreach (var book in DataTableStore.Current.GetAll<GDEBookData>().Where(book => book.Key != GDEBookData.NoneKey))
        {
            if (ObjectPoolManager.Instance.Get("AnimalList_Entry")?.Get<PryvelAnimalEntry>() is not { } entry)
                continue;
            (entry.BookId, entry.CallbackOnClickAnimal) = (book.Key, OnClickAnimal);
            entry.Use(_trAnimalBooks);
            _entries.Add(entry);
        }
    }

    public void ShowPanel()
    {
        _panel.SetActive(true);
        UpdateEntries();
        _srAnimalBooks.Position = 0;
        UpdateRedDot();
        UpdateAnimalTimeRewards();
        SendEvent_OpenGui();
    }

    public void UpdateEntries() => _entries.ForEach(entry => entry.UpdateInformation());

    public void UpdateAnimalTimeRewards() => Array.ForEach(_animalTimeRewards, slot => slot.UpdateInformation());

    public void SendEvent_OpenGui() => Announce(LobbyGuiType.PryvelCenter);

    // A slot that the layout leaves switched off is not one of the centre's.
    protected override void OnCreate() => _animalTimeRewards =
        [.. _goAnimalTimeRewards.GetAllInChildren<AnimalTimeRewardEntry>().Where(slot => slot.Object.ActiveSelf)];

    protected override void OnStart()
    {
        _btnClose.Clicked += HidePanel;
        EventManager.Instance.AddListener<EvntBookRewardAcquired>(OnEvent);
    }

    static void OnClickAnimal(string animalKey, int stage) => UILobbyManager.Instance.ShowAnimalDetailInfo(animalKey, stage);

    void OnEvent(EvntBookRewardAcquired e) => UpdateRedDot();

    void UpdateRedDot() => _redDot.SetActive(Core.IsExistNonAcquiredBookReward());
}
