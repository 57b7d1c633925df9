namespace Sunvarrow.StageUi;

/// <summary>What the slots of boosters and of hammers have in common: a stock, a way to buy more, and a lock.</summary>
public abstract class ItemSlot : Component
{
    const float BubbleSeconds = 1.5f;

    protected OnOffSprite _slotSprite;
    protected Image _imgSlot = null!, _imgIcon = null!;
    protected SceneObject _goPurchaseButton = null!, _goCounter = null!;
    SceneObject _infoBubble = null!, _padlock = null!;
    Label _txtCount = null!, _txtBubble = null!;
    Routine? _bubbleRoutine;
    GDEInGameItemData? _data;

    public InGameItemType ItemType { get; init; }

    protected int Count => CoreManager.Instance.GetInGameItemCount(ItemType);

    GDEInGameItemData? Data => _data ??= DataManager.Instance.GetInGameItemData(ItemType);

    public bool IsUnlocked() => Data != null && CoreManager.Instance.LastClearedStageId >= Data.unlock_stage;

    public virtual void UpdateInformation()
    {
        ClearBubbleRoutine();
        _infoBubble.SetActive(false);
        _goPurchaseButton.SetActive(IsUnlocked() && Count <= 0);
        _goCounter.SetActive(Count > 0);
        _padlock.SetActive(!IsUnlocked());
        _txtCount.Text = $"{Count}";
        ShowAs(IsUnlocked());
    }

    public void ClearBubbleRoutine() => _bubbleRoutine?.Stop();

    protected void ShowAs(bool on)
    {
        _imgSlot.Sprite = _slotSprite.GetSprite(on);
        _imgIcon.Sprite = ResourceManager.Instance.GetInGameItemIcon(ItemType, on);
    }

    /// <summary>When the item cannot be had, says when it unlocks or opens its shop.</summary>
    protected bool ValidateChoice()
    {
        if (!IsUnlocked())
        {
            ClearBubbleRoutine();
            _bubbleRoutine = StartRoutine(BubbleProcess());
        }
        else if (Count <= 0)
        {
            UIManager.Instance.ShowInGameItemShop(ItemType);
        }
        return IsUnlocked() && Count > 0;
    }

    protected void OnEvent(EvntInGameItemUpdated e)
    {
        if (e.ItemType == ItemType)
            UpdateInformation();
    }

    /// <param name="bubbleSide">
    /// The side of the slot on which its lock bubble opens. Above or below a corner, the bubble lines up with that
    /// corner and grows inwards, so that a slot at the end of a row keeps its bubble over the row.
    /// </param>
    protected SceneObject Assemble(float size, OnOffSprite frames, Vector2 bubbleSide, Action onSlot, Action onPurchase)
    {
        _slotSprite = frames;
        var corner = size * 0.36f;
        var bubble = Kit.Pill(out _txtBubble, "", Tone.Violet, 58).Anchored(bubbleSide);
        bubble.Rect.Pivot = bubbleSide.Y is 0 or 1 ? new(bubbleSide.X, 1 - bubbleSide.Y) : Vector2.One - bubbleSide;
        return Object.Named(ItemType.ToString()).Sized(size, size).With(
            Kit.Pressable((_imgSlot = Kit.Icon(size)).With(_imgIcon = Kit.Icon(size * 0.8f).At(0, 3)), onSlot),
            _padlock = Kit.Icon(size * 0.4f, "padlock").At(-corner, -corner),
            _goCounter = Kit.Badge(out _txtCount).At(corner, -corner),
            _goPurchaseButton = Kit.Pressable(Kit.Icon(60, "plus").At(corner, -corner), onPurchase),
            _infoBubble = bubble.Having(new PopIn()).Hidden());
    }

    IEnumerator<Wait> BubbleProcess()
    {
        _txtBubble.Text = Data == null
            ? "" : Localization.Get("InGame/item_unlock").Replace("{VALUE}", $"{Data.unlock_stage + 1}");
        _infoBubble.SetActive(true);
        yield return Wait.Seconds(BubbleSeconds);
        _infoBubble.SetActive(false);
    }
}
