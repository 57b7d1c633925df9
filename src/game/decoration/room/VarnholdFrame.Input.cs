namespace Sunvarrow.Decoration;

public sealed partial class VarnholdFrame
{
    const float PlayHintSeconds = 5;

    float nomoneyTimer;

    public bool messagePopupOn => messagePopup.ActiveSelf;
    public bool jewelPopupOn => jewelPopup.ActiveSelf;

    bool UIMoving => _bars.UIMoving;

    public void UIMoveUpDown(bool show) => _bars.UIMoveUpDown(show);

    void ReadPointer()
    {
        PointAtPlayButton();
        if (WorldPointer.Pressed)
            OnPress();
        else if (Input.PointerHeld)
            DragIcon();
        else if (Input.PointerUp)
            OnRelease();
    }

    void OnPress()
    {
        _pickUpPressHeld = false;
        if (jewelPopupOn || messagePopupOn)
            CloseNotice();
        else if (UIManager.Instance.IsOpendModalDialogue())
            _options.OnPressOverMessage();
        else if (_options.optionOn)
            _options.OnPress(WorldPointer.Hits());
        else if (TestPopup.TestPopupOn)
            TestPopup.OnPress(WorldPointer.Hits());
        else if (_story.IsDark)
            AdvanceTalk();
        else if (WorldPointer.Hits() is var hits && !hits.Exists(TapButton))
            SelectPlacedProp(hits);
    }

    /// <summary>Puts away the gem reward's notice, or else the one about missing gems.</summary>
    void CloseNotice()
    {
        if (jewelPopupOn)
        {
            jewelPopup.SetActive(false);
            State.giveJewelRewardOn = false;
        }
        else
            messagePopup.SetActive(false);
    }

    /// <summary>Answers whether the tap is used up.</summary>
    bool TapButton(SceneObject target)
    {
        switch (target.Name)
        {
            case "Icn_BtnAdd(Clone)" or "Bar_Inc(Clone)":
                return TapProp(target.Require<ObjBtnCtrl>());
            case "Icn_Play":
                Animate(target, Play);
                return true;
            case "Icn_Option":
                Animate(target, _options.Toggle);
                return true;
            case "Icn_Home":
                Animate(target, () => Scenes.Load(ManorScenes.Carousel));
                return true;
            // These two leave the tap to whatever lies under them as well.
            case "Icn_Preview":
                TestPopup.Open();
                return false;
            case "Icn_Coin":
                shopOn = State.varnholdShopOn = true;
                UIManager.Instance.ShowShop();
                return true;
            case "Icn_Heart":
                UIManager.Instance.ShowHeartShop();
                return false;
            default:
                return false;
        }
    }

    void Animate(SceneObject button, Action action)
    {
        Audio.PlaySound("UI_General_Open");
        StartRoutine(UIManager.Instance.BtnAni(button, action));
    }

    void Play()
    {
        if (act_phase != RoomPhase.AwaitingButton)
            HideArrow();
        if (Core.IsMaxStage)
        {
            UIManager.Instance.ShowEndstagePopup();
            return;
        }
        Report("puzzle_stage_click", "stage", Core.StageNumber);
        State.minPrice = GetMinimumPrice();
        UIManager.Instance.ShowLevelInfo(Core.StageNumber);
    }

    /// <summary>Picks the frontmost placed prop under the pointer, to change its variant.</summary>
    void SelectPlacedProp(List<SceneObject> hits)
    {
        if (!Info.canSelectPlacedObject)
            return;
        var slots = hits.Select(hit => RoomTags.IsPlaced(hit.Tag, out var slot) ? slot : (int?)null).OfType<int>().ToList();
        if (slots is [])
            return;
        var front = slots.MaxBy(slot => Rank(View.VariantIn(slot)!.Picture));
        Info.canSelectPlacedObject = false;
        UIMoveUpDown(false);
        if (View.PlaysSlotEffects)
            View.VariantIn(front)!.Bounce();
        ScrollTo(front, ScrollPurpose.Change);

        static (int, int) Rank(Renderer picture) => (RoomLayers.GetSoringLayerIDX(picture.SortingLayer), picture.SortingOrder);
    }

    void ExplainMissingGems()
    {
        messagePopup.SetActive(true);
        nomoneyTimer = PlayHintSeconds;
        ShowArrow(_bars.AbovePlayButton);
    }

    void PointAtPlayButton()
    {
        if (nomoneyTimer <= 0)
            return;
        if ((nomoneyTimer -= Time.Delta) <= 0)
            HideArrow();
        else
            tutorArrow.Position = _bars.AbovePlayButton;
    }

    void ShowArrow(Vector2 tip) => tutorArrow.At(tip).SetActive(true);

    void HideArrow() => tutorArrow.SetActive(false);

    static void Report(string name, string parameter, int value) =>
        Service<Services.Analytics.IAnalytics>().LogEvent(name, parameter, value);
}
