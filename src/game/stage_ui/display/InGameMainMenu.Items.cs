/*
 * Keeps which hammer is picked and tells the board through events. A slot's click comes in by
 * CallbackActiveItemSelected, which selects or cancels. Selecting updates the note and the slots
 * directly, but a cancel only sends an event. The reset happens in OnEvent, so a hit and a cancel
 * clear the choice by the same path.
 */
namespace Sunvarrow.StageUi;

// Picking a hammer up and putting it down. The board aims it and takes it from the stock.
public sealed partial class InGameMainMenu
{
    const float HammerCooldown = 3;

    readonly Dictionary<InGameItemType, ActiveItemEntry> _activeItems = [];
    InGameItemType _selectedActiveItemType = InGameItemType.None;
    /// <summary>
    /// Set to HammerCooldown at a hit; a new pick is taken only at zero or below.
    /// </summary>
    float _activeItemCooldown;

    /// <summary>One slot per hammer; a second slot of the same hammer is a mistake in the layout.</summary>
    void InitializeActiveItems()
    {
        foreach (var slot in _trActiveItems.Children.Select(child => child.Get<ActiveItemEntry>()).OfType<ActiveItemEntry>())
        {
            slot.CallbackSelected = CallbackActiveItemSelected;
            // Add throws on a repeated type, so such a layout fails at once.
            _activeItems.Add(slot.ItemType, slot);
        }
    }

    /// <summary>A tutorial takes neither the hammers nor the options, and they must not look as if it did.</summary>
    void ShowPressable(bool pressable)
    {
        _btnOption.Interactable = pressable;
        foreach (var slot in _activeItems.Values)
            slot.Pressable = pressable;
    }

    void UpdateActiveItems()
    {
        foreach (var slot in _activeItems.Values)
            slot.UpdateInformation();
    }

    void CallbackActiveItemSelected(InGameItemType type, bool on)
    {
        if (!on)
            CancelActiveItem();
        else if (Board.InGameState != InGameStateType.InProgress || Board.IsActiveItemActivated())
            return;
        else if (_selectedActiveItemType == InGameItemType.None && _activeItemCooldown <= 0)
            SelectActiveItem(type);
        // Also reached when the pick was refused for the cooldown or another chosen hammer, so the
        // options drawer closes then too. The return above leaves it open.
        OnClickBackground();
    }

    void SelectActiveItem(InGameItemType type)
    {
        _activeItemInfo.SetActive(true);
        _imgActiveItemIcon.Sprite = ResourceManager.Instance.GetInGameItemIcon(type, on: true);
        _txtActiveItemInfo.Term = DataManager.Instance.GetInGameItemData(type)?.description;
        foreach (var slot in _activeItems.Values)
            slot.OnSelectButton(type);
        // Must be set before the event is sent, since SendEvent_ActiveItemState reads the type
        // from this field.
        _selectedActiveItemType = type;
        SendEvent_ActiveItemState(ActiveItemState.Casting);
        Audio.PlaySound("Puzzle_InGame_Use_Start");
    }

    void CancelActiveItem()
    {
        // The choice is still set here, so the event names the hammer being put down.
        SendEvent_ActiveItemState(ActiveItemState.Cancel);
        Audio.PlaySound("Puzzle_InGame_Use_Cancel");
    }

    void OnEvent(EvntInGameActiveItemState e)
    {
        if (e.State == ActiveItemState.StartHit)
            _activeItemCooldown = HammerCooldown;
        // Other states, such as the Casting sent by SelectActiveItem, leave the choice as it is.
        if (e.State is ActiveItemState.StartHit or ActiveItemState.Cancel)
            ResetAllActiveItems();
    }

    void ResetAllActiveItems()
    {
        _activeItemInfo.SetActive(false);
        foreach (var slot in _activeItems.Values)
            slot.OnResetButton();
        _selectedActiveItemType = InGameItemType.None;
    }

    void SendEvent_ActiveItemState(ActiveItemState state)
    {
        var e = EventManager.Instance.GetEvent<EvntInGameActiveItemState>();
        (e.State, e.ItemType) = (state, _selectedActiveItemType);
        EventManager.Instance.TriggerEvent(e);
    }
}
