namespace Sunvarrow.App;

/// <summary>Carries what the player chose in the stage popup, and on the failure screen, over to the board.</summary>
public sealed class GameAdaptor : Singleton<GameAdaptor>
{
    readonly HashSet<InGameItemType> _boostItems = [];

    /// <summary>The stage was started after an advertisement, which is worth extra moves.</summary>
    public bool StageAdTurnActivated { get; set; }

    /// <summary>The continue being taken was earned by an advertisement, and gives two moves only.</summary>
    public bool StageAd2TurnOnlyActivated { get; set; }

    /// <summary>This stage's one advertisement continue is still to be had.</summary>
    public bool StageAd2TurnOnlyCanUse { get; set; } = true;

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
        StageAdTurnActivated = false;
        StageAd2TurnOnlyActivated = false;
    }
}
