namespace Sunvarrow.App;

/// <summary>Carries what the player chose in the stage popup, and on the failure screen, over to the board.</summary>
public sealed class GameAdaptor : Singleton<GameAdaptor>
{
    readonly HashSet<InGameItemType> _boostItems = [];
    bool _StageAdTurnActivated, _StageAd2TurnOnlyActivated;
    bool _StageAd2TurnOnlyCanUse = true;

    /// <summary>The stage was started after an advertisement, which is worth extra moves.</summary>
    public bool StageAdTurnActivated { get => _StageAdTurnActivated; set => _StageAdTurnActivated = value; }

    /// <summary>The continue being taken was earned by an advertisement, and gives two moves only.</summary>
    public bool StageAd2TurnOnlyActivated { get => _StageAd2TurnOnlyActivated; set => _StageAd2TurnOnlyActivated = value; }

    /// <summary>This stage's one advertisement continue is still to be had.</summary>
    public bool StageAd2TurnOnlyCanUse { get => _StageAd2TurnOnlyCanUse; set => _StageAd2TurnOnlyCanUse = value; }

    /// <summary>Takes a booster from the stock for the coming stage, if there is one.</summary>
    public void RegisterBoostItem(InGameItemType item_type)
    {
        if (CoreManager.Instance.RequestUseInGameItem(item_type))
            _boostItems.Add(item_type);
    }

    public bool UsedBoostItem(InGameItemType item_type) => _boostItems.Contains(item_type);

    public void ClearAllBoostItems()
    {
        _boostItems.Clear();
        _StageAdTurnActivated = false;
        _StageAd2TurnOnlyActivated = false;
    }
}
