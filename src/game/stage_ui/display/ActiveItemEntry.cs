/*
 * Shows one hammer's slot and reports clicks on it, without deciding the choice itself. A click
 * calls CallbackSelected, and the display answers through OnSelectButton or OnResetButton, which
 * alone change the look and _selected after the start.
 */
using Sunvarrow.Board;

namespace Sunvarrow.StageUi;

/// <summary>A hammer beside the board.</summary>
public sealed class ActiveItemEntry : ItemSlot
{
    bool _selected;

    /// <summary>Asks to pick the hammer up, or with false to put it down.</summary>
    public Action<InGameItemType, bool>? CallbackSelected { get; set; }

    static bool IsPlaying => GameManager.Instance is { InGameState: InGameStateType.InProgress, IsTutorialProcess: false };

    public static ActiveItemEntry Build(InGameItemType type)
    {
        var slot = new ActiveItemEntry { ItemType = type };
        slot.Assemble(136, new(Kit.Sprite("socket"), Kit.Sprite("round-grey")), Anchor.Left);
        return slot;
    }

    /// <summary>
    /// Called on each slot with the hammer chosen, so the others lose their highlight. Counter and
    /// purchase button are hidden on all of them until OnResetButton.
    /// </summary>
    public void OnSelectButton(InGameItemType chosen)
    {
        _selected = chosen == ItemType;
        ShowAs(_selected);
        _goPurchaseButton.SetActive(false);
        _goCounter.SetActive(false);
    }

    public void OnResetButton()
    {
        _selected = false;
        UpdateInformation();
    }

    protected override void OnStart()
    {
        base.OnStart();
        _selected = false;
        EventManager.Instance.AddListener<EvntInGameItemUpdated>(OnEvent);
    }

    /// <summary>
    /// Uses Existing, which may be null, so nothing is removed when no manager is there.
    /// </summary>
    protected override void OnDestroy() => EventManager.Existing?.RemoveListener<EvntInGameItemUpdated>(OnEvent);

    protected override void OnClickSlot()
    {
        // Putting a hammer down skips ValidateChoice; only picking one up has to pass it.
        if (IsPlaying && (_selected || ValidateChoice()))
            CallbackSelected?.Invoke(ItemType, !_selected);
    }

    protected override void OnClickPurchase()
    {
        if (IsPlaying)
            UIManager.Instance.ShowInGameItemShop(ItemType);
    }
}
