namespace Sunvarrow.Lobby;

/// <summary>One animal as it is at one of its stages: its portrait, who it is, and the reports of its rescues so far.</summary>
public sealed partial class LobbyAnimalDetailInfo : LobbyPanel
{
    readonly List<PryvelReportGui> _pryvelReportGuis = [];
    readonly OrderedDictionary<string, AnimalIconInfo> _animalIcons = [];
    SceneObject? _trPryvelReports, _trAnimalIcons;
    Button _btnClose = null!;
    Label _txtName = null!, _txtDescription1 = null!, _txtDescription2 = null!;
    string _animalId = "";
    int _stageNumber;
    GDEAnimalData? _animalData;
    GDEStageData? _stageData;
    Skeleton? _currentSanim;

    bool IsFreed => Core.LastClearedStageId >= _stageNumber;

    /// <summary>An unknown animal opens nothing.</summary>
    public void ShowPanel(string animal_id, int stage_number)
    {
        if (DataManager.Instance.GetAnimalData(animal_id) is not { } animal)
            return;
        _panel.SetActive(true);
        (_animalId, _stageNumber) = (animal_id, stage_number);
        (_animalData, _stageData) = (animal, DataManager.Instance.GetStageData(stage_number));
        UpdateInformation();
        SendEvent_OpenLobbyGui();
    }

    public void UpdateInformation()
    {
        if (_animalData == null)
            return;
        _txtName.Term = _animalData.name;
        _txtDescription1.Term = _animalData.description;
        _txtDescription2.Term = _animalData.description2;
        SelectAnimalIcon();
        UpdatePryvelReports();
    }

    public void InitializeAnimalIcons()
    {
        _animalIcons.Clear();
        foreach (var portrait in _trAnimalIcons?.Children ?? [])
        {
            var mesh = portrait.Find("Mesh");
            _animalIcons[portrait.Name] =
                new AnimalIconInfo(portrait, mesh?.Get<Skeleton>(), mesh?.Get<SpineAttachmentSelector>());
        }
    }

    public void InitializePryvelReports()
    {
        _pryvelReportGuis.Clear();
        foreach (var line in _trPryvelReports?.Children ?? [])
            _pryvelReportGuis.Add(new PryvelReportGui(line, line.Get<Label>()));
    }

    protected override void OnCreate()
    {
        InitializeAnimalIcons();
        InitializePryvelReports();
    }

    protected override void OnStart() => _btnClose.Clicked += HidePanel;

    public void SendEvent_OpenLobbyGui() => Announce(LobbyGuiType.AnimalDetailInfo);

    public void SelectAnimalIcon()
    {
        foreach (var (name, portrait) in _animalIcons)
        {
            portrait.Go.SetActive(_animalId.Contains(name, StringComparison.Ordinal));
            if (portrait.Go.ActiveSelf)
                Dress(portrait);
        }
    }

    public void UpdatePryvelReports()
    {
        HideAllPryvelReports();
        foreach (var (index, line) in _pryvelReportGuis.Index())
        {
            var stage = DataManager.Instance.GetAnimalPryvelStageNumber(_animalId, index);
            if (stage <= 0 || stage > _stageNumber)
                return;
            line.Go.SetActive(true);
            line.TxtScript?.Text = "- " + Localization.Get(ReportTerm(index + 1, stage));
        }
    }

    public void HideAllPryvelReports() => _pryvelReportGuis.ForEach(line => line.Go.SetActive(false));

    public void OnTouchAnimal()
    {
        _currentSanim?.PlayThenLoop(GetTouchAnimationName(), GetIdleAnimationName());
        AnimalRig.Call(_animalData);
    }

    public string GetTouchAnimationName() => IsFreed ? AnimalRig.TouchedFree : AnimalRig.TouchedWaiting;

    public string GetIdleAnimationName() => IsFreed ? AnimalRig.Free : AnimalRig.Waiting;

    public bool GetAnimalIconInfo(string name, out AnimalIconInfo info) => _animalIcons.TryGetValue(name, out info);

    void Dress(AnimalIconInfo portrait)
    {
        if (portrait.SAnim is not { } figure)
            return;
        _currentSanim = figure;
        AnimalRig.Dress(figure, _animalData!, _stageData);
        figure.SetAttachment(AnimalRig.Trap, !IsFreed && _stageData is { trap_type: > 0 } ? AnimalRig.Trap : null);
        figure.Loop(GetIdleAnimationName());
        if (_stageData is { custom_string_1: var variant })
            portrait.AtcSelector?.AssignAttachment(!IsFreed && DataRecord.IsNamed(variant) ? variant : AnimalRig.FreeVariant);
    }

    string ReportTerm(int number, int stage) =>
        stage <= Core.LastClearedStageId ? $"Animal/{_animalId}_report_{number}"
        : stage == _stageNumber ? "Lobby/pryvel_center_report_hidden_current"
        : "Lobby/pryvel_center_report_hidden";

    public readonly record struct AnimalIconInfo(SceneObject Go, Skeleton? SAnim, SpineAttachmentSelector? AtcSelector);

    readonly record struct PryvelReportGui(SceneObject Go, Label? TxtScript);
}
