/*
 * Routes the pointer for one frame, once Update has found nothing that blocks the room, scrolls it
 * or times a line. A press goes to the first layer that is open, from notices down to a dark
 * story, and otherwise to the named buttons under the pointer. If no button uses it up,
 * SelectPlacedProp tries the placed props and opens the choice bar through a scroll. Holding and
 * releasing matter only to the pick-up.
 */
namespace Sunvarrow.Decoration;

// The room reads the pointer itself, and hands a touch to the notice, panel, story or prop that it is for.
public sealed partial class VarnholdFrame
{
    void ReadPointer()
    {
        _notices.PointAtPlayButton();
        if (WorldPointer.Pressed)
            OnPress();
        else if (Input.PointerHeld)
            _pickUp.DragIcon();
        else if (Input.PointerUp)
            _pickUp.OnRelease();
    }

    void OnPress()
    {
        // Cleared before the press is handled, since a tap on an add-button below may set it again
        // to protect its own release.
        _pickUp.PressHeld = false;
        if (jewelPopupOn || messagePopupOn)
            _notices.CloseNotice();
        else if (UIManager.Instance.IsOpendModalDialogue())
            _options.OnPressOverMessage();
        else if (_options.optionOn)
            _options.OnPress(WorldPointer.Hits());
        else if (TestPopup.TestPopupOn)
            TestPopup.OnPress(WorldPointer.Hits());
        else if (_storyStage.IsDark)
            _story.AdvanceTalk();
        else if (WorldPointer.Hits() is var hits && !hits.Exists(TapButton))
            SelectPlacedProp(hits);
    }

    /// <summary>Answers whether the tap is used up.</summary>
    bool TapButton(SceneObject target)
    {
        // OnPress asks this for each hit in turn and stops at the first true. A hit that answers
        // false may already have acted, and the search still goes on to the next hit and then to
        // the placed props.
        switch (target.Name)
        {
            case "Icn_BtnAdd(Clone)" or "Bar_Inc(Clone)":
                return _pickUp.TapProp(target.Require<ObjBtnCtrl>());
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
                // While shopOn is set, IsBlocked holds and Update returns before it reads the
                // pointer.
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
        // In AwaitingButton the tutorial still waits for a tap on an add-button, so the arrow
        // stays.
        if (act_phase != RoomPhase.AwaitingButton)
            _notices.HideArrow();
        if (Core.IsMaxStage)
        {
            UIManager.Instance.ShowEndstagePopup();
            return;
        }
        Report("puzzle_stage_click", "stage", Core.StageNumber);
        // The cheapest prop on offer, or SaveData.NoPrice when none is offered.
        State.minPrice = GetMinimumPrice();
        UIManager.Instance.ShowLevelInfo(Core.StageNumber);
    }

    /// <summary>Picks the frontmost placed prop under the pointer, to change its variant.</summary>
    void SelectPlacedProp(List<SceneObject> hits)
    {
        if (!Info.canSelectPlacedObject)
            return;
        // Hits without a placed-prop tag become null, and OfType drops them.
        var slots = hits.Select(hit => RoomTags.IsPlaced(hit.Tag, out var slot) ? slot : (int?)null).OfType<int>().ToList();
        if (slots is [])
            return;
        // Ranks compare by sorting layer first and by order only within a layer, so (2, 5) lies in
        // front of (1, 90).
        var front = slots.MaxBy(slot => Rank(View.VariantIn(slot)!.Picture));
        // Keeps further presses from selecting another prop until ReturnToIdle allows it again.
        Info.canSelectPlacedObject = false;
        UIMoveUpDown(false);
        if (View.PlaysSlotEffects)
            View.VariantIn(front)!.Bounce();
        _choices.ScrollTo(front, RoomChoices.ScrollPurpose.Change);

        static (int, int) Rank(Renderer picture) => (RoomLayers.GetSoringLayerIDX(picture.SortingLayer), picture.SortingOrder);
    }

    internal static void Report(string name, string parameter, int value) =>
        Service<Services.Analytics.IAnalytics>().LogEvent(name, parameter, value);
}
