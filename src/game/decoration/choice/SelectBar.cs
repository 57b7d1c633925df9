namespace Sunvarrow.Decoration;

/// <summary>Shows the three variants of a prop slot, lets the player try each in the room, and ends with Ok or Cancel.</summary>
public sealed partial class SelectBar : LayoutControl
{
    readonly VarnholdFrame _room;

    /// <summary>The prop slot.</summary>
    public int type { get; }

    /// <summary>A variant has been tapped since the bar opened.</summary>
    public bool somethingSelected { get; private set; }

    protected override float BounceStrength => 0.4f;

    static SaveData.outgame_info Info => SaveData.Instance.outgm_info;

    SaveData.outgame_obj_info Slot => SaveData.Instance.outgm_obj[type];

    protected override void OnCreate()
    {
        base.OnCreate();
        FitToRoom();
        ShowSelection(Info.replaceObjectNum);
    }

    protected override void Update()
    {
        if (!WorldPointer.PressedOnScene)
            return;
        var target = WorldPointer.Hits().Find(hit => hit.Tag is RoomTags.Ok or RoomTags.Cancel or RoomTags.ChoiceSlot);
        if (target?.Tag == RoomTags.Ok)
            Confirm();
        else if (target?.Tag == RoomTags.Cancel)
            Cancel();
        else if (target != null)
            Preview(target.Require<BarInnerCtrl>().selnum);
    }

    void Preview(int variant)
    {
        var sound = _room.csv_cur_map.csv_map_item[type].effect_size;
        Audio.StopSound(sound);
        Audio.PlaySound(sound);
        somethingSelected = true;
        Slot.objectSelected = variant;
        ShowSelection(variant);
        Kit.Bump(_cards[variant], 0.08f);
        Sparkle(_room.View.BringIn(type, variant));
    }

    void Confirm()
    {
        if (!somethingSelected || !_room.View.setSelObject(type))
            return;
        Audio.PlaySound("varnhold_general_buy");
        Celebrate();
        _room.ConfirmChoice(type);
        Object.Destroy();
    }

    /// <summary>The back key cancels the choice as the bar's own button does, except in the lesson.</summary>
    public void ProcessEscapeKey()
    {
        if (_room.act_phase != RoomPhase.TutorialChoosing)
            DoCancelSelectBar();
    }

    void Cancel()
    {
        Audio.PlaySound("UI_General_Tab");
        if (_room.act_phase != RoomPhase.TutorialChoosing)
            DoCancelSelectBar();
    }

    void DoCancelSelectBar()
    {
        var (tried, before) = (Slot.objectSelected, Info.replaceObjectNum);
        Slot.objectSelected = before;
        if (before == SaveData.None)
            _room.View.Clear(type);
        else if (tried != before)
            _room.View.BringIn(type, before);
        _room.View.setSelObject(type);
        _room.CancelChoice();
        Object.Destroy();
    }
}
