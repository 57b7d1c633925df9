namespace Sunvarrow.Decoration;

// Buying a prop: its add-button is tapped, and its icon is dragged onto the circle.
public sealed partial class VarnholdFrame
{
    /// <summary>How far from its slot the icon appears, towards the middle on both axes, in layout units.</summary>
    const float IconDistance = 180;

    const float LabelOffset = 86;

    /// <summary>Rooms of separate props have larger layout units, so their icon moves up to its label.</summary>
    const float ClassicIconShift = 8;

    /// <summary>The icon is on the circle.</summary>
    bool crashed;

    /// <summary>The next release puts the prop down again.</summary>
    bool canBeCanceled;

    /// <summary>The press that picked the prop up has not ended, and its release must not cancel.</summary>
    bool _pickUpPressHeld;

    bool ObjMovingDragOn;
    Vector2 ObjMovingPos;
    ObjBtnCtrl? _icon;
    SceneObject? _circle, CircleEffect;

    bool CanDrag => act_phase is RoomPhase.Dragging or RoomPhase.TutorialDragging;

    public int GetMinimumPrice() =>
        _offers.Offered().Select(slot => csv_cur_map.csv_map_item[slot].price).DefaultIfEmpty(SaveData.NoPrice).Min();

    public void SetIconOnCircle(bool touching)
    {
        crashed = touching;
        if (touching)
        {
            SetCircleEffect();
            return;
        }
        CircleEffect?.Destroy();
        CircleEffect = null;
    }

    protected override void FixedUpdate()
    {
        if (ObjMovingDragOn)
            _icon!.Object.Position = ObjMovingPos;
    }

    void SetCircleEffect() =>
        CircleEffect ??= RoomEffects.rainbowEffect.Instantiate().At(_circle!.Position).Scaled(State.gameUiScale);

    void ShowAddButtons()
    {
        RoomTags.DestroyAll(RoomTags.AddButton);
        foreach (var slot in _offers.Arrange())
            Create(Resources.Template(ObjBtnCtrl.Btn_Add), slot).PlaceAt(_offers.PositionOf(slot));
    }

    ObjBtnCtrl Create(Template template, int slot) =>
        template.Instantiate().Require<ObjBtnCtrl>().Describe(slot, csv_cur_map.csv_map_item[slot]);

    /// <summary>A press on an add-button or on the icon. Answers whether it is used up.</summary>
    bool TapProp(ObjBtnCtrl touched)
    {
        switch (act_phase)
        {
            case RoomPhase.Idle:
                PickUp(touched.type);
                act_phase = RoomPhase.PickedUp;
                return true;
            case RoomPhase.AwaitingButton:
                PickUp(touched.type);
                act_phase = RoomPhase.ButtonTapped;
                return true;
            case RoomPhase.PickedUp or RoomPhase.Dragging:
                Grab(RoomPhase.Dragging);
                return true;
            case RoomPhase.AwaitingIcon or RoomPhase.TutorialDragging:
                Grab(RoomPhase.TutorialDragging);
                return true;
            default:
                return false;
        }
    }

    void PickUp(int slot)
    {
        Audio.PlaySound("UI_General_Tab");
        var target = _offers.PositionOf(slot);
        var inwards = new Vector2(target.X < 1 ? 1 : -1, target.Y < 1 ? 1 : -1) * IconDistance;

        var circle = ObjCircleCtrl.Template.Instantiate().Require<ObjCircleCtrl>();
        circle.PlaceAt(target);
        var arrow = ObjArrowCtrl.Template.Instantiate().Require<ObjArrowCtrl>();
        arrow.Aim(target + inwards / 2, target);
        _icon = Create(ObjBtnCtrl.Bar_B, slot);
        var shift = State.prefabModeActivated ? 0 : ClassicIconShift * Info.gameUIscale;
        (_icon.x, _icon.y) = (target.X + inwards.X + shift, target.Y + inwards.Y);
        _icon.SetPos(effectOn: true);
        var label = Create(ObjBtnCtrl.Bar_Binfo, slot);
        label.PlaceAt(target + inwards + new Vector2(LabelOffset, 0));
        foreach (var control in (LayoutControl[])[circle, arrow, _icon, label])
            control.Bounce();
        _circle = circle;

        RoomTags.DestroyAll(RoomTags.AddButton);
        HideArrow();
        UIMoveUpDown(false);
        Info.canSelectPlacedObject = canBeCanceled = false;
        _pickUpPressHeld = true;
    }

    // The icon is taken at the press, since a quick mouse has left it by the next frame.
    void Grab(RoomPhase phase) =>
        (act_phase, canBeCanceled, ObjMovingDragOn, ObjMovingPos) = (phase, false, true, WorldPointer.Position);

    void DragIcon()
    {
        if (!CanDrag)
            return;
        ObjMovingPos = WorldPointer.Position;
        ObjMovingDragOn |= _icon!.Object.Require<Collider>().Contains(ObjMovingPos);
    }

    void OnRelease()
    {
        if (_pickUpPressHeld)
            return;
        if (CanDrag && ObjMovingDragOn)
            Drop(_icon!);
        else if (act_phase == RoomPhase.PickedUp || (act_phase == RoomPhase.Dragging && canBeCanceled))
            cancelObjBarB();
        else if (act_phase == RoomPhase.Dragging)
            canBeCanceled = true;
    }

    void Drop(ObjBtnCtrl icon)
    {
        ObjMovingDragOn = false;
        if (!crashed)
        {
            icon.SetPos();
            canBeCanceled = true;
        }
        else if (Core.Gem < icon.price)
        {
            cancelObjBarB();
            AbandonTutorial();
            ExplainMissingGems();
        }
        else
        {
            (priceToConsume, rewardObjKey) = (icon.price, icon.reward);
            ScrollTo(icon.type, ScrollPurpose.Placement);
            if (act_phase == RoomPhase.TutorialDragging)
                act_phase = RoomPhase.Dropped;
        }
    }

    void cancelObjBarB()
    {
        RemovePickUp();
        ShowAddButtons();
        ReturnToIdle();
    }

    void RemovePickUp()
    {
        RoomTags.DestroyAll(RoomTags.Icon, RoomTags.PriceLabel, RoomTags.Circle, RoomTags.Arrow);
        SetIconOnCircle(false);
        (_icon, _circle, ObjMovingDragOn) = (null, null, false);
    }

    void ReturnToIdle()
    {
        Info.canSelectPlacedObject = true;
        UIMoveUpDown(true);
        act_phase = RoomPhase.Idle;
    }
}
