/*
 * Turns what happens on the board into records on the shared event bus, so that listeners need no
 * reference to the sender. A method asks the bus for a record of one type, writes its fields if it
 * has any, then triggers or queues it. That last choice sets the order: a triggered record sent
 * after a queued one in the same tick is heard first, and its listeners run before the sender's
 * next line. The class keeps no state between calls.
 */
namespace Sunvarrow.Board;

/// <summary>Everything the board announces. A triggered record is heard at once, a queued one at the bus's next tick.</summary>
public sealed class BoardEvents
{
    static EventManager Bus => EventManager.Instance;

    public void SendEvent_InGameState(InGameStateType state)
    {
        var e = Bus.GetEvent<EvntInGameState>();
        e.State = state;
        Bus.QueueEvent(e);
    }

    public void SendEvent_MoveCount(int remainMoveCount, int moveIndex)
    {
        var e = Bus.GetEvent<EvntInGameMoveCount>();
        (e.RemainMoveCount, e.MoveIndex) = (remainMoveCount, moveIndex);
        Bus.QueueEvent(e);
    }

    public void SendEvent_ObjectiveUpdated(GameObjectiveType objectiveType, BlockColorType colorType, Point coord, int clusterId,
        int count)
    {
        // The colour leaves as a plain number and is not checked against the named colours.
        var e = Bus.GetEvent<EvntInGameObjectCount>();
        (e.ObjectiveType, e.ColorType, e.Coord, e.ClusterId, e.Count) = (objectiveType, (int)colorType, coord, clusterId, count);
        Bus.QueueEvent(e);
    }

    public void SendEvent_GameResult(bool success, bool retire)
    {
        var e = Bus.GetEvent<EvntInGameResult>();
        (e.Success, e.Retire) = (success, retire);
        Bus.QueueEvent(e);
    }

    public void SendEvent_ResultTurnUsed()
    {
        var e = Bus.GetEvent<EvntInGameResultTurnUsed>();
        e.turn = 1;
        Bus.TriggerEvent(e);
    }

    public void SendEvent_TouchBegan() => Bus.TriggerEvent(Bus.GetEvent<EvntInGameTouchBegan>());

    public void SendEvent_ActiveItemSelected(ActiveItemState state, InGameItemType itemType)
    {
        var e = Bus.GetEvent<EvntInGameActiveItemState>();
        (e.State, e.ItemType) = (state, itemType);
        Bus.TriggerEvent(e);
    }

    public void SendEvent_BlockSwap(Point source, Point target)
    {
        var e = Bus.GetEvent<EvntInGameBlockSwap>();
        (e.CoordSource, e.CoordTarget) = (source, target);
        Bus.QueueEvent(e);
    }

    /// <summary>
    /// BoardRemovals calls this once the piece is out of the model, so a listener finds the cell
    /// empty and must take the type from the record. On a Change, it hears this before the new
    /// piece is placed.
    /// </summary>
    public void SendEvent_BlockDestroyed(Point coord, BlockType blockType, BlockBreakType breakType)
    {
        var e = Bus.GetEvent<EvntInGameBlockDestroyed>();
        (e.Coord, e.BlockType, e.BreakType) = (coord, blockType, breakType);
        Bus.TriggerEvent(e);
    }

    /// <summary>
    /// Being queued, this is heard after RequestRemoveCover has moved on, so the cell may have
    /// changed by then.
    /// </summary>
    public void SendEvent_CoverDestroyed(Point coord)
    {
        var e = Bus.GetEvent<EvntInGameCoverDestroyed>();
        e.Coord = coord;
        Bus.QueueEvent(e);
    }

    public void SendEvent_TileDestroyed(Point coord)
    {
        var e = Bus.GetEvent<EvntInGameTileDestroyed>();
        e.Coord = coord;
        Bus.TriggerEvent(e);
    }

    public void SendEvent_MirrorBallExplode(int parentBlockId, bool grass)
    {
        var e = Bus.GetEvent<EvntInGameMirrorBallExplode>();
        (e.ParentBlockId, e.Grass) = (parentBlockId, grass);
        Bus.QueueEvent(e);
    }

    public void SendEvent_WindSign() => Bus.QueueEvent(Bus.GetEvent<EvntInGameWindSign>());
}
