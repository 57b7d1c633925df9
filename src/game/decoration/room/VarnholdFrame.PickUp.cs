namespace Sunvarrow.Decoration;

// Buying a prop: its add-button is tapped, and its icon is dragged onto the circle.
public sealed partial class VarnholdFrame
{
    /// <summary>How far from its slot the icon waits, towards the middle on both axes, in layout units.</summary>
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

    // Where the icon of the picked-up prop waits and where the arrow starts, in layout units.
    float targx, targy, cenx, ceny;

    /// <summary>The icon of the picked-up prop, which follows the finger while it is dragged.</summary>
    ObjBtnCtrl? ObjMovingTarget;

    bool ObjMovingDragOn;
    Vector2 ObjMovingPos;

    // The rainbow round the circle while the icon is on it. A request to remove it is carried out in the next frame,
    // so that the icon brushing the circle's edge does not make it flicker.
    bool CircleEffectOn, CircleEffectOff;
    float CircleEffectX, CircleEffectY;
    SceneObject? CircleEffect;

    bool CanDrag => act_phase is RoomPhase.Dragging or RoomPhase.TutorialDragging;

    public int GetMinimumPrice() =>
        _offers.Offered().Select(slot => csv_cur_map.csv_map_item[slot].price).DefaultIfEmpty(SaveData.NoPrice).Min();

    public void SetIconOnCircle(bool touching)
    {
        crashed = touching;
        if (touching)
            SetCircleEffect();
        else
            CircleEffectOff = true;
    }

    protected override void FixedUpdate()
    {
        if (ObjMovingDragOn)
            ObjMovingTarget!.Object.Position = ObjMovingPos;
    }

    void SetCircleEffect()
    {
        if (CircleEffectOn)
            return;
        (CircleEffectOff, CircleEffectOn) = (false, true);
        CircleEffect = RoomEffects.rainbowEffect.Instantiate().At(CircleEffectX, CircleEffectY).Scaled(State.gameUiScale);
    }

    void RemoveCircleEffect()
    {
        if (!CircleEffectOff)
            return;
        if (CircleEffectOn)
        {
            CircleEffectOn = false;
            CircleEffect?.Destroy();
            CircleEffect = null;
        }
        CircleEffectOff = false;
    }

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
        var circle = ObjCircleCtrl.Template.Instantiate().Require<ObjCircleCtrl>();
        circle.PlaceAt(_offers.PositionOf(slot));
        (targx, cenx) = Inwards(circle.x);
        (targy, ceny) = Inwards(circle.y);
        var arrow = ObjArrowCtrl.Template.Instantiate().Require<ObjArrowCtrl>();
        arrow.Aim(new Vector2(cenx, ceny), new Vector2(circle.x, circle.y));
        var icon = ObjMovingTarget = Create(ObjBtnCtrl.Bar_B, slot);
        (icon.x, icon.y) = (targx + (roomAssetModeOn ? 0 : ClassicIconShift * Info.gameUIscale), targy);
        icon.SetPos(effectOn: true);
        var label = Create(ObjBtnCtrl.Bar_Binfo, slot);
        label.PlaceAt(new Vector2(targx + LabelOffset, targy));
        foreach (var control in (LayoutControl[])[circle, arrow, icon, label])
            control.Bounce();
        (CircleEffectX, CircleEffectY) = (circle.Object.Position.X, circle.Object.Position.Y);

        RoomTags.DestroyAll(RoomTags.AddButton);
        HideArrow();
        UIMoveUpDown(false);
        Info.canSelectPlacedObject = canBeCanceled = false;
        _pickUpPressHeld = true;
    }

    /// <summary>The icon's place and the arrow's start on one axis: towards the middle of the screen from the slot.</summary>
    static (float icon, float arrow) Inwards(float slot) =>
        slot < 1 ? (slot + IconDistance, slot + IconDistance / 2) : (slot - IconDistance, slot - IconDistance / 2);

    // The icon is taken at the press, since a quick mouse has left it by the next frame.
    void Grab(RoomPhase phase) =>
        (act_phase, canBeCanceled, ObjMovingDragOn, ObjMovingPos) = (phase, false, true, WorldPointer.Position);

    void DragIcon()
    {
        if (!CanDrag)
            return;
        ObjMovingPos = WorldPointer.Position;
        ObjMovingDragOn |= ObjMovingTarget!.Object.Require<Collider>().Contains(ObjMovingPos);
    }

    void OnRelease()
    {
        if (_pickUpPressHeld)
            return;
        if (CanDrag && ObjMovingDragOn)
            Drop(ObjMovingTarget!);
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
        (ObjMovingTarget, ObjMovingDragOn) = (null, false);
    }

    void ReturnToIdle()
    {
        Info.canSelectPlacedObject = true;
        UIMoveUpDown(true);
        act_phase = RoomPhase.Idle;
    }
}
