namespace Sunvarrow.Decoration;

/// <summary>
/// The add-buttons and the choice bar: the camera's move to a slot, opening the bar there, paying for what it confirms,
/// and handing the room back.
/// </summary>
/// <param name="room">The room, which the bar reports to.</param>
/// <param name="removePickUp">Puts away the picked-up prop's icon, circle and arrow.</param>
/// <param name="chosen">Takes the room on after a choice: the prop's talk, or the tutorial's next row.</param>
sealed partial class RoomChoices(
    VarnholdFrame room, RoomModel model, Camera cam, CameraUpDown scroller, Action removePickUp, Action<int> chosen)
{
    // What the next confirmed choice costs and brings. They are set when the icon is dropped on its circle.
    public int priceToConsume;
    public string rewardObjKey = "";

    /// <summary>Why the camera is on its way to the slot <see cref="scrMov_tgstype"/>.</summary>
    ScrollPurpose scrMoving;

    int scrMov_tgstype = SaveData.None;

    public enum ScrollPurpose
    {
        None,
        Placement,
        Change,
    }

    /// <summary>The camera is on its way to a choice, which opens when it gets there.</summary>
    public bool IsScrolling => scrMoving != ScrollPurpose.None;

    static CoreManager Core => CoreManager.Instance;
    static SaveData State => SaveData.Instance;
    static SaveData.outgame_info Info => State.outgm_info;

    public int GetMinimumPrice() =>
        model.Offers.Offered().Select(slot => model.csv_cur_map.csv_map_item[slot].price).DefaultIfEmpty(SaveData.NoPrice).Min();

    public void ShowAddButtons()
    {
        RoomTags.DestroyAll(RoomTags.AddButton);
        foreach (var slot in model.Offers.Arrange())
            Create(Resources.Template(ObjBtnCtrl.Btn_Add), slot).PlaceAt(model.Offers.PositionOf(slot));
    }

    public ObjBtnCtrl Create(Template template, int slot) =>
        template.Instantiate().Require<ObjBtnCtrl>().Describe(slot, model.csv_cur_map.csv_map_item[slot]);

    /// <summary>Records the choice that the bar has just placed, takes its price and moves on.</summary>
    public void ConfirmChoice(int slot)
    {
        var record = State.outgm_obj[slot];
        var (roomNumber, price, bonus) = (Info.nowSceneNumber, priceToConsume, rewardObjKey);
        record.objectLocated = true;

        // The gems and the prop reach the disk in one write, so neither can be lost without the other.
        var unchanged = Info.replaceObjectNum == record.objectSelected;
        Core.ProcessMoney(MoneyType.Gem, -price, with_save: unchanged);
        if (!unchanged)
            State.SaveCurrentRoom();
        if (price > 0 && bonus != "")
            Core.ClaimObjectReward(bonus);

        VarnholdFrame.Report("open_varnhold", "scene", roomNumber);
        if (Info.ObjectDirectNow == SaveData.None && Info.groupCount++ == 0)
            VarnholdFrame.Report($"varnhold_openscene_{roomNumber}", "stage", roomNumber);

        EndChoice();
        chosen(slot);
    }

    public void CancelChoice()
    {
        EndChoice();
        model.ReturnToIdle();
    }

    void EndChoice()
    {
        (priceToConsume, rewardObjKey) = (0, "");
        Info.canSelectPlacedObject = true;
        scroller.moveDown();
        ShowAddButtons();
    }

    /// <summary>Takes the price and reward of a prop whose icon was dropped on its circle, and goes to its slot.</summary>
    public void Place(ObjBtnCtrl icon)
    {
        (priceToConsume, rewardObjKey) = (icon.price, icon.reward);
        ScrollTo(icon.type, ScrollPurpose.Placement);
    }

    public void ScrollTo(int slot, ScrollPurpose purpose)
    {
        if (State.outgm_obj[slot].objectScrDir is not 0 and var direction)
            scroller.moveUp(direction);
        (scrMov_tgstype, scrMoving) = (slot, purpose);
    }

    public void OpenChoiceAfterScroll()
    {
        if (!scroller.cameffectOn)
            ActivateSelectBar();
    }

    public void ActivateSelectBar()
    {
        var (slot, isChange) = (scrMov_tgstype, scrMoving == ScrollPurpose.Change);
        scrMoving = ScrollPurpose.None;
        model.act_phase = RoomPhase.Choosing;
        Info.noTalkScene = isChange;
        Info.ObjectDirectNow = isChange ? slot : SaveData.None;
        Info.replaceObjectNum = isChange ? State.outgm_obj[slot].objectSelected : SaveData.None;
        removePickUp();
        RoomTags.DestroyAll(RoomTags.AddButton);
        Audio.PlaySound("varnhold_general_popup");

        PlaceBar(Scenes.Add(new SelectBar(room, slot)).Require<SelectBar>());
    }
}
