namespace Sunvarrow.Decoration;

// The back key in a room, once a stage has been played: it goes back one step, and at the room itself asks to quit.
public sealed partial class VarnholdFrame
{
    public void UpdateEscapeKey()
    {
        if (_options.optionOn)
            _options.ProcessEscapeKey();
        else if (TestPopup.TestPopupOn)
            TestPopup.Close();
        else if (jewelPopupOn || messagePopupOn)
            _notices.CloseNotice();
        else if (_choices.IsScrolling)
            return; // The camera is on its way to a choice, which opens in a moment and can be cancelled then.
        else if (act_phase == RoomPhase.Choosing && Scenes.Find<SelectBar>() is { } bar)
            bar.ProcessEscapeKey();
        else if (act_phase is RoomPhase.PickedUp or RoomPhase.Dragging)
            _pickUp.cancelObjBarB();
        else
            UIManager.Instance.ShowApplicationQuitDialogue();
    }
}
