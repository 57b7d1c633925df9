namespace Sunvarrow.Decoration;

/// <summary>Buying a prop: its add-button is tapped, and its icon is dragged onto the circle.</summary>
/// <param name="abandonTutorial">Gives a player who cannot pay for the lesson's prop the room back.</param>
sealed class RoomPickUp(RoomModel model, RoomNotices notices, RoomChoices choices, Action abandonTutorial)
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

    // Where the icon of the picked-up prop waits and where the arrow starts, in layout units.
    float targx, targy, cenx, ceny;

    bool ObjMovingDragOn;
    Vector2 ObjMovingPos;

    // The rainbow round the circle while the icon is on it. A request to remove it is carried out in the next frame,
    // so that the icon brushing the circle's edge does not make it flicker.
    bool CircleEffectOn, CircleEffectOff;
    float CircleEffectX, CircleEffectY;
    SceneObject? CircleEffect;

    /// <summary>The press that picked the prop up has not ended, and its release must not cancel.</summary>
    public bool PressHeld { get; set; }

    /// <summary>The icon of the picked-up prop, which follows the finger while it is dragged.</summary>
    public ObjBtnCtrl? ObjMovingTarget { get; private set; }

    /// <summary>Where the circle that takes the icon is.</summary>
    public Vector2 CirclePosition => new(CircleEffectX, CircleEffectY);

    static SaveData State => SaveData.Instance;
    static SaveData.outgame_info Info => State.outgm_info;

    bool CanDrag => model.act_phase is RoomPhase.Dragging or RoomPhase.TutorialDragging;

    public void SetIconOnCircle(bool touching)
    {
        crashed = touching;
        if (touching)
            SetCircleEffect();
        else
            CircleEffectOff = true;
    }

    /// <summary>Keeps a grabbed icon under the finger.</summary>
    public void FollowFinger()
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

    public void RemoveCircleEffect()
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

    /// <summary>A press on an add-button or on the icon. Answers whether it is used up.</summary>
    public bool TapProp(ObjBtnCtrl touched)
    {
        switch (model.act_phase)
        {
            case RoomPhase.Idle:
                PickUp(touched.type);
                model.act_phase = RoomPhase.PickedUp;
                return true;
            case RoomPhase.AwaitingButton:
                PickUp(touched.type);
                model.act_phase = RoomPhase.ButtonTapped;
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
        circle.PlaceAt(model.Offers.PositionOf(slot));
        (targx, cenx) = Inwards(circle.x);
        (targy, ceny) = Inwards(circle.y);
        var arrow = ObjArrowCtrl.Template.Instantiate().Require<ObjArrowCtrl>();
        arrow.Aim(new Vector2(cenx, ceny), new Vector2(circle.x, circle.y));
        var icon = ObjMovingTarget = choices.Create(ObjBtnCtrl.Bar_B, slot);
        (icon.x, icon.y) = (targx + (model.roomAssetModeOn ? 0 : ClassicIconShift * Info.gameUIscale), targy);
        icon.SetPos(effectOn: true);
        var label = choices.Create(ObjBtnCtrl.Bar_Binfo, slot);
        label.PlaceAt(new Vector2(targx + LabelOffset, targy));
        foreach (var control in (LayoutControl[])[circle, arrow, icon, label])
            control.Bounce();
        (CircleEffectX, CircleEffectY) = (circle.Object.Position.X, circle.Object.Position.Y);

        RoomTags.DestroyAll(RoomTags.AddButton);
        notices.HideArrow();
        model.UIMoveUpDown(false);
        Info.canSelectPlacedObject = canBeCanceled = false;
        PressHeld = true;
    }

    /// <summary>The icon's place and the arrow's start on one axis: towards the middle of the screen from the slot.</summary>
    static (float icon, float arrow) Inwards(float slot) =>
        slot < 1 ? (slot + IconDistance, slot + IconDistance / 2) : (slot - IconDistance, slot - IconDistance / 2);

    // The icon is taken at the press, since a quick mouse has left it by the next frame.
    public void Grab(RoomPhase phase) =>
        (model.act_phase, canBeCanceled, ObjMovingDragOn, ObjMovingPos) = (phase, false, true, WorldPointer.Position);

    public void DragIcon()
    {
        if (!CanDrag)
            return;
        ObjMovingPos = WorldPointer.Position;
        ObjMovingDragOn |= ObjMovingTarget!.Object.Require<Collider>().Contains(ObjMovingPos);
    }

    public void OnRelease()
    {
        if (PressHeld)
            return;
        if (CanDrag && ObjMovingDragOn)
            Drop(ObjMovingTarget!);
        else if (model.act_phase == RoomPhase.PickedUp || (model.act_phase == RoomPhase.Dragging && canBeCanceled))
            cancelObjBarB();
        else if (model.act_phase == RoomPhase.Dragging)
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
        else if (CoreManager.Instance.Gem < icon.price)
        {
            cancelObjBarB();
            abandonTutorial();
            notices.ExplainMissingGems();
        }
        else
        {
            choices.Place(icon);
            if (model.act_phase == RoomPhase.TutorialDragging)
                model.act_phase = RoomPhase.Dropped;
        }
    }

    public void cancelObjBarB()
    {
        RemovePickUp();
        choices.ShowAddButtons();
        model.ReturnToIdle();
    }

    public void RemovePickUp()
    {
        RoomTags.DestroyAll(RoomTags.Icon, RoomTags.PriceLabel, RoomTags.Circle, RoomTags.Arrow);
        SetIconOnCircle(false);
        (ObjMovingTarget, ObjMovingDragOn) = (null, false);
    }
}
