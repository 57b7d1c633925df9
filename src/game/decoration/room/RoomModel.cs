namespace Sunvarrow.Decoration;

/// <summary>
/// What a room is and what it is doing: its tables, display mode and page as the carousel chose them, the props it
/// offers, and the phase that every part of the room steps on.
/// </summary>
sealed class RoomModel(RoomBars bars)
{
    public RoomPhase act_phase;

    /// <summary>The room is finished, and the next frame leaves for the celebration.</summary>
    public bool gameCleared;

    /// <summary>The app-wide shop was opened from this room. The shop clears it when it closes.</summary>
    public bool shopOn;

    public CoreManager.csv_map_info csv_cur_map = null!;

    // The display mode and the page of the room, as the carousel chose them.
    public bool roomAssetModeOn;
    public float scrdx = LayoutSpace.Classic.X, scrdy = LayoutSpace.Classic.Y;

    public PropOffers Offers { get; set; } = null!;

    public bool UIMoving => bars.UIMoving;

    static SaveData.outgame_info Info => SaveData.Instance.outgm_info;

    public void UIMoveUpDown(bool show) => bars.UIMoveUpDown(show);

    /// <summary>Hands the room back to the player, bars and all.</summary>
    public void ReturnToIdle()
    {
        Info.canSelectPlacedObject = true;
        UIMoveUpDown(true);
        act_phase = RoomPhase.Idle;
    }
}
