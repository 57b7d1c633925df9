using Sunvarrow.Board;

namespace Sunvarrow.StageUi;

// Picking a hammer up and putting it down. The board aims it and takes it from the stock.
public sealed partial class InGameMainMenu
{
    const float HammerCooldown = 3;

    InGameItemType _selectedActiveItemType = InGameItemType.None;
    float _activeItemCooldown;

    void UpdateActiveItems() => _activeItems.ForEach(slot => slot.UpdateInformation());

    void CallbackActiveItemSelected(InGameItemType type, bool on)
    {
        if (!on)
            CancelActiveItem();
        else if (Board.InGameState != InGameStateType.InProgress || Board.IsActiveItemActivated())
            return;
        else if (_selectedActiveItemType == InGameItemType.None && _activeItemCooldown <= 0)
            SelectActiveItem(type);
        OnClickBackground();
    }

    void SelectActiveItem(InGameItemType type)
    {
        _activeItemInfo.SetActive(true);
        _imgActiveItemIcon.Sprite = ResourceManager.Instance.GetInGameItemIcon(type, on: true);
        _txtActiveItemInfo.Term = DataManager.Instance.GetInGameItemData(type)?.description;
        _activeItems.ForEach(slot => slot.OnSelectButton(type));
        _selectedActiveItemType = type;
        SendEvent_ActiveItemState(ActiveItemState.Casting);
        Audio.PlaySound("Puzzle_InGame_Use_Start");
    }

    void CancelActiveItem()
    {
        SendEvent_ActiveItemState(ActiveItemState.Cancel);
        Audio.PlaySound("Puzzle_InGame_Use_Cancel");
    }

    void OnEvent(EvntInGameActiveItemState e)
    {
        if (e.State == ActiveItemState.StartHit)
            _activeItemCooldown = HammerCooldown;
        if (e.State is ActiveItemState.StartHit or ActiveItemState.Cancel)
            ResetAllActiveItems();
    }

    void ResetAllActiveItems()
    {
        _activeItemInfo.SetActive(false);
        _activeItems.ForEach(slot => slot.OnResetButton());
        _selectedActiveItemType = InGameItemType.None;
    }

    void SendEvent_ActiveItemState(ActiveItemState state)
    {
        var e = EventManager.Instance.GetEvent<EvntInGameActiveItemState>();
        (e.State, e.ItemType) = (state, _selectedActiveItemType);
        EventManager.Instance.TriggerEvent(e);
    }
}
