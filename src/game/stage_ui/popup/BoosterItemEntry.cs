namespace Sunvarrow.StageUi;

/// <summary>A booster on the stage popup. Choosing it takes nothing from the stock; only a start does.</summary>
public sealed class BoosterItemEntry : ItemSlot
{
    SceneObject _goCheck = null!;

    public Action? CallbackToggle { get; set; }
    public bool IsOn { get; private set; }

    /// <param name="bubbleSide">Above the slot: over its middle, or over its outer corner at an end of the row.</param>
    public static BoosterItemEntry Build(InGameItemType type, Vector2 bubbleSide)
    {
        var slot = new BoosterItemEntry { ItemType = type };
        slot.Assemble(164, new(Kit.Sprite("slot"), Kit.Sprite("slot-locked")), bubbleSide, slot.ToggleButton,
            slot.OnClickPurchase);
        return slot.With(slot._goCheck = Kit.Icon(60, "tick").At(59, -59));
    }

    public void Reset() => IsOn = false;

    public override void UpdateInformation()
    {
        base.UpdateInformation();
        _goCheck.SetActive(IsOn);
        if (!IsOn)
            return;
        _goCounter.SetActive(false);
        _imgSlot.Sprite = Kit.Sprite("slot-chosen");
    }

    public void ToggleButton()
    {
        if (!IsOn && !ValidateChoice())
            return;
        IsOn = !IsOn;
        UpdateInformation();
        CallbackToggle?.Invoke();
    }

    protected override void OnStart() => EventManager.Instance.AddListenerPermanent<EvntInGameItemUpdated>(OnEvent);

    void OnClickPurchase()
    {
        CallbackToggle?.Invoke();
        UIManager.Instance.ShowInGameItemShop(ItemType);
    }
}
