namespace Sunvarrow.StageUi;

/// <summary>A booster on the stage popup. Choosing it takes nothing from the stock; only a start does.</summary>
public sealed class BoosterItemEntry : ItemSlot
{
    SceneObject _goCheck = null!;
    bool _on;

    public Action? CallbackToggle { get; set; }
    public bool IsOn => _on;

    /// <summary>
    /// The lock and the stage that opens it are shown within the slot: the row's heading and its help button lie above
    /// the slots, and the neighbours beside them.
    /// </summary>
    public static BoosterItemEntry Build(InGameItemType type)
    {
        var slot = new BoosterItemEntry { ItemType = type };
        slot.Assemble(164, new(Kit.Sprite("slot"), Kit.Sprite("slot-locked")), bubbleSide: null);
        return slot.With(slot._goCheck = Kit.Icon(60, "tick").At(59, -59).Named("Check"));
    }

    public void Reset() => _on = false;

    public override void UpdateInformation()
    {
        base.UpdateInformation();
        _goCounter.SetActive(Count > 0 && !_on);
        _goCheck.SetActive(_on);
        ShowChosen();
    }

    public void ToggleButton()
    {
        var count = Count;
        if (_on)
        {
            _on = false;
            _goPurchaseButton.SetActive(count <= 0);
            _goCounter.SetActive(count > 0);
            _goCheck.SetActive(false);
            _txtCount.Text = $"{count}";
        }
        else if (ValidateChoice())
        {
            _on = true;
            _goCheck.SetActive(true);
            _goCounter.SetActive(false);
        }
        else
        {
            return;
        }
        ShowChosen();
        CallbackToggle?.Invoke();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The shop and the start change the stock from other scenes too, so the slot keeps listening across them.
        EventManager.Instance.AddListenerPermanent<EvntInGameItemUpdated>(OnEvent);
    }

    protected override void OnClickSlot() => ToggleButton();

    protected override void OnClickPurchase()
    {
        CallbackToggle?.Invoke();
        UIManager.Instance.ShowInGameItemShop(ItemType);
    }

    /// <summary>A chosen booster sits in a lit slot.</summary>
    void ShowChosen() => _imgSlot.Sprite = _on ? Kit.Sprite("slot-chosen") : _slotSprite.GetSprite(IsUnlocked());
}
