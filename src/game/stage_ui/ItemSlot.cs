namespace Sunvarrow.StageUi;

/// <summary>What the slots of boosters and of hammers have in common: a stock, a way to buy more, and a lock.</summary>
public abstract class ItemSlot : Component
{
    const float BubbleSeconds = 1.5f;

    /// <summary>The share of a slot's side that its face covers; the frame's shadow takes the rest.</summary>
    const float FaceShare = 0.86f;

    protected OnOffSprite _slotSprite, _countSlotSprite;
    protected Image _imgSlot = null!, _imgIcon = null!, _imgCountSlot = null!;
    protected SceneObject _goPurchaseButton = null!, _goCounter = null!;
    protected Label _txtCount = null!;
    Button _btnSlot = null!, _btnPurchase = null!;
    SceneObject _infoBubble = null!, _padlock = null!;
    Label _txtBubble = null!;
    Routine? _bubbleRoutine;
    bool _bubbleCoversCounter, _counterUnderBubble;
    GDEInGameItemData? _data;

    public InGameItemType ItemType { get; init; }

    protected int Count => CoreManager.Instance.GetInGameItemCount(ItemType);

    GDEInGameItemData? Data => _data ??= DataManager.Instance.GetInGameItemData(ItemType);

    /// <summary>When false, the slot and its buy button are faded and take no clicks.</summary>
    public bool Pressable
    {
        set => _btnSlot.Interactable = _btnPurchase.Interactable = value;
    }

    public bool IsUnlocked() => Data != null && CoreManager.Instance.LastClearedStageId >= Data.unlock_stage;

    public virtual void UpdateInformation()
    {
        ClearBubbleRoutine();
        var (count, unlocked) = (Count, IsUnlocked());
        _goPurchaseButton.SetActive(unlocked && count <= 0);
        _goCounter.SetActive(count > 0);
        _infoBubble.SetActive(false);
        _imgCountSlot.Sprite = _countSlotSprite.GetSprite(unlocked);
        if (count > 0)
            _txtCount.Text = $"{count}";
        _padlock.SetActive(!unlocked);
        ShowAs(unlocked);
    }

    public void ClearBubbleRoutine()
    {
        _bubbleRoutine?.Stop();
        _bubbleRoutine = null;
        BringBackCounter();
    }

    protected override void OnStart()
    {
        _btnSlot.Clicked += OnClickSlot;
        _btnPurchase.Clicked += OnClickPurchase;
    }

    protected abstract void OnClickSlot();

    protected abstract void OnClickPurchase();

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
    /// corner and grows inwards, so that a slot at the end of a row keeps its bubble over the row. Without a side, the
    /// padlock sits in the middle of the slot's face and the bubble across its foot, as wide as the slot and no wider:
    /// for a row of slots side by side, where a wider bubble would lie over a neighbour that is not locked.
    /// </param>
    protected SceneObject Assemble(float size, OnOffSprite frames, Vector2? bubbleSide)
    {
        (_slotSprite, _countSlotSprite) = (frames, new(Kit.Sprite("badge"), Kit.Sprite("round-grey")));
        var corner = size * 0.36f;
        SceneObject bubble;
        if (bubbleSide is { } side)
        {
            bubble = Kit.Pill(out _txtBubble, "", Tone.Violet, 58).Anchored(side).Having(new Raised());
            bubble.Rect.Pivot = side.Y is 0 or 1 ? new(side.X, 1 - side.Y) : Vector2.One - side;
            _padlock = Kit.Icon(size * 0.4f, "padlock").At(-corner, -corner);
        }
        else
        {
            var (width, height) = (size * FaceShare, size * 0.42f);
            bubble = Kit.Picture("pill-violet", width, height).Object.Anchored(Anchor.Bottom, 0, size * (1 - FaceShare) / 2)
                .With(_txtBubble = Kit.Text("", Kit.StyleOn(Tone.Violet, 28) with { Wrap = true }, width - 0.5f * height,
                    height - 8));
            bubble.Rect.Pivot = Anchor.Bottom;
            _padlock = Kit.Icon(size * 0.36f, "padlock").At(0, size * 0.16f);
            _bubbleCoversCounter = true;
        }
        _goCounter = Kit.Badge(out _txtCount).At(corner, -corner);
        _imgCountSlot = _goCounter.Require<Image>();
        return Object.Named(ItemType.ToString()).Sized(size, size).With(
            _btnSlot = Kit.Pressable((_imgSlot = Kit.Icon(size)).With(_imgIcon = Kit.Icon(size * 0.8f).At(0, 3))),
            _padlock,
            _goCounter,
            _goPurchaseButton = (_btnPurchase = Kit.Pressable(Kit.Icon(60, "plus").At(corner, -corner))).Object,
            _infoBubble = bubble.Having(new PopIn()).Hidden());
    }

    IEnumerator<Wait> BubbleProcess()
    {
        _infoBubble.SetActive(true);
        // A bubble across the slot's foot would leave only the rim of the count's badge showing from under it.
        if (_bubbleCoversCounter && _goCounter.ActiveSelf)
        {
            _goCounter.SetActive(false);
            _counterUnderBubble = true;
        }
        if (Data != null)
            _txtBubble.Text = Localization.Get("InGame/item_unlock").Replace("{VALUE}", $"{Data.unlock_stage + 1}");
        yield return Wait.Seconds(BubbleSeconds);
        _infoBubble.SetActive(false);
        BringBackCounter();
    }

    void BringBackCounter()
    {
        if (_counterUnderBubble)
            _goCounter.SetActive(true);
        _counterUnderBubble = false;
    }
}
