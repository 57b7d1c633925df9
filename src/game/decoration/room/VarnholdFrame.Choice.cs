namespace Sunvarrow.Decoration;

// The room's side of the choice bar: opening it, paying for what it confirms, and taking over again.
public sealed partial class VarnholdFrame
{
    /// <summary>The height of the bar's middle above the bottom of the view, in layout units.</summary>
    const float ChoiceBarHeight = 70;

    // What the next confirmed choice costs and brings. They are set when the icon is dropped on its circle.
    public int priceToConsume;
    public string rewardObjKey = "";

    /// <summary>Why the camera is on its way to the slot <see cref="scrMov_tgstype"/>.</summary>
    ScrollPurpose scrMoving;

    int scrMov_tgstype = SaveData.None;

    enum ScrollPurpose
    {
        None,
        Placement,
        Change,
    }

    /// <summary>Records the choice that the bar has just placed, takes its price and moves on.</summary>
    public void ConfirmChoice(int slot)
    {
        var record = State.outgm_obj[slot];
        var (room, price, bonus) = (Info.nowSceneNumber, priceToConsume, rewardObjKey);
        record.objectLocated = true;

        // The gems and the prop reach the disk in one write, so neither can be lost without the other.
        var unchanged = Info.replaceObjectNum == record.objectSelected;
        Core.ProcessMoney(MoneyType.Gem, -price, with_save: unchanged);
        if (!unchanged)
            State.SaveCurrentRoom();
        if (price > 0 && bonus != "")
            Core.ClaimObjectReward(bonus);

        Report("open_varnhold", "scene", room);
        if (Info.ObjectDirectNow == SaveData.None && Info.groupCount++ == 0)
            Report($"varnhold_openscene_{room}", "stage", room);

        EndChoice();
        act_type = slot;
        act_timer = 0;
        if (act_phase == RoomPhase.TutorialChoosing)
            act_phase = RoomPhase.Chosen;
        else if (Info.noTalkScene)
            ReturnToIdle();
        else
            StartTalk();
        Info.noTalkScene = false;
    }

    public void CancelChoice()
    {
        EndChoice();
        ReturnToIdle();
    }

    void EndChoice()
    {
        (priceToConsume, rewardObjKey) = (0, "");
        Info.canSelectPlacedObject = true;
        _scroller.moveDown();
        ShowAddButtons();
    }

    void ScrollTo(int slot, ScrollPurpose purpose)
    {
        if (State.outgm_obj[slot].objectScrDir is not 0 and var direction)
            _scroller.moveUp(direction);
        (scrMov_tgstype, scrMoving) = (slot, purpose);
    }

    void OpenChoiceAfterScroll()
    {
        if (!_scroller.cameffectOn)
            ActivateSelectBar();
    }

    void ActivateSelectBar()
    {
        var (slot, isChange) = (scrMov_tgstype, scrMoving == ScrollPurpose.Change);
        scrMoving = ScrollPurpose.None;
        act_phase = RoomPhase.Choosing;
        Info.noTalkScene = isChange;
        Info.ObjectDirectNow = isChange ? slot : SaveData.None;
        Info.replaceObjectNum = isChange ? State.outgm_obj[slot].objectSelected : SaveData.None;
        RemovePickUp();
        RoomTags.DestroyAll(RoomTags.AddButton);
        Audio.PlaySound("varnhold_general_popup");

        var bar = Scenes.Add(new SelectBar(this, slot)).Require<SelectBar>();
        // The screen is wider than any room's page, so the page is fitted by its width.
        var bottom = cam.ViewportToWorld(new Vector2(0.5f, 0)).Y;
        bar.PlaceAt(new Vector2(0, MathF.Truncate(bottom * scrdx / Screen.Width) + ChoiceBarHeight));
        bar.Bounce();
    }
}
