/*
 * Turns the learning agent's integer commands into moves on the board and back, and plays them.
 * ML_puzzleAction decodes a number into a start and an end cell, checks the state of the game,
 * then hands equal cells to the tap and neighbouring cells to the swap. When either returns false,
 * the agent is told through EndBlockSwap that the move was invalid. The encoder and the decoder
 * must agree on block order and row length, or a number would come back as a different move.
 */
using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

// The learning harness's moves as numbers: four equal blocks of swaps (right, down, left, up), then one tap for each cell.
public sealed partial class GameManager
{
    /// <summary>
    /// Covers only the right and down blocks. The left and up blocks name the same pairs of cells
    /// with start and end exchanged, so a 9 by 9 board gives 144 here out of 288 swap numbers.
    /// </summary>
    public int MOVE_CMD_SIZE => 2 * SwapsPerDirection;

    int SwapsPerDirection => (BoardWidth - 1) * BoardHeight;

    /// <summary>
    /// A negative index stays outside the board, because remainder and quotient keep its sign: with
    /// 9 to a row, -1 gives column -1 and -9 gives row -1.
    /// </summary>
    Point CellOfIndex(int index, int perRow) => _boardRectMin + new Point(index % perRow, index / perRow);

    /// <summary>The two cells must be the same, or neighbours.</summary>
    public int ML_GetCommandByMovePos(int startX, int startY, int endX, int endY)
    {
        // Both directions of a swap share the smaller corner, so only the block tells them apart.
        // On a 9 by 9 board starting at (0, 0), (3, 1) to (4, 1) is 8 * 1 + 3 = 11, and the way
        // back is 2 * 72 + 11 = 155.
        var (x, y) = new Point(Math.Min(startX, endX), Math.Min(startY, endY)) - _boardRectMin;
        var (block, perRow) = Directions.Between(new Point(startX, startY), new Point(endX, endY)) switch
        {
            DirectionType.Right => (0, BoardWidth - 1),
            DirectionType.Bottom => (1, BoardWidth),
            DirectionType.Left => (2, BoardWidth - 1),
            DirectionType.Top => (3, BoardWidth),
            _ => (4, BoardWidth),
        };
        return block * SwapsPerDirection + perRow * y + x;
    }

    /// <summary>Always succeeds: a number that is no command becomes a tap outside the board.</summary>
    public bool ML_GetMovePosByCommand(int command, out Point start, out Point end)
    {
        if (command < 0 || command >= 4 * SwapsPerDirection)
        {
            // Taps follow the four swap blocks: on a 9 by 9 board 300 - 288 = 12, which is cell
            // (3, 1). Numbers past the last tap land in a row below the rectangle.
            start = end = CellOfIndex(command < 0 ? command : command - 4 * SwapsPerDirection, BoardWidth);
            return true;
        }

        var (block, index) = Math.DivRem(command, SwapsPerDirection);
        var horizontal = block % 2 == 0;
        // A row holds one horizontal swap fewer than it has cells, so the row length must match
        // the one used for encoding. On a 9 by 9 board 83 is block 1, index 11, hence cell (2, 1).
        var first = CellOfIndex(index, horizontal ? BoardWidth - 1 : BoardWidth);
        var second = first.Step(horizontal ? DirectionType.Right : DirectionType.Bottom);
        (start, end) = block < 2 ? (first, second) : (second, first);
        return true;
    }

    public void ML_puzzleAction(int command)
    {
        Log.Warning($"puzzleAction {command} ss");
        ML_GetMovePosByCommand(command, out var start, out var end);
        if (_inGameState != InGameStateType.InProgress)
        {
            Log.Warning($"puzzleAction {command} not InProgress");
        }
        else if (!IsBoardStable())
        {
            Log.Error($"puzzleAction {command} not BoardStable");
            // The command is dropped, not queued; the agent is asked to decide again.
            Agent.StartRoutine(Agent.NextRequestDecision());
        }
        else if (start != end && !IsAdjacentCoord(start, end))
        {
            Log.Error($"puzzleAction {command} Invalid command");
        }
        else if (!(start == end ? TryAgentTap(start) : TryAgentSwap(start, end)))
        {
            Agent.StartRoutine(Agent.EndBlockSwap(invalid: true));
        }
    }

    bool TryAgentTap(Point coord)
    {
        var block = GetBlockController(coord);
        if (block is BlockNormal)
            Agent.Stats.Add("KP/UseBomb", -MLAgent.StatStep);
        // A missing piece fails this test too, so tapping an empty cell is reported as invalid,
        // though without the penalty a normal piece brings.
        if (block is not BlockBomb bomb)
            return false;

        Log.Info($"use {coord.x}, {coord.y}");
        bomb.ML_UseBlock();
        Agent.Stats.Add("KP/UseBomb", MLAgent.StatStep);
        return true;
    }

    /// <summary>False for an invalid move.</summary>
    bool TryAgentSwap(Point start, Point end)
    {
        if (!IsOnAgentGrid(start) || !IsOnAgentGrid(end) || HasCover(start) || HasCover(end))
            return false;

        if (IsExistBlockSwapInfo(start) || IsExistBlockSwapInfo(end))
        {
            Log.Info(IsExistBlockSwapInfo(start)
                ? "puzzleAction IsExistBlockSwapInfo start"
                : "puzzleAction IsExistBlockSwapInfo end");
            // Clears the record of every swap, not just those on these two cells. The true that
            // follows means the command has been dealt with, which keeps the caller from also
            // reporting an invalid move.
            ML_RemoveAllRemoveBlockSwapInfo();
            Agent.Stats.Add("KP/ExistBlockSwapInfo", MLAgent.StatStep);
            Agent.StartRoutine(Agent.NextRequestDecision());
            return true;
        }
        if (IsExistWallTile(start, end))
        {
            Agent.Stats.Add("KP/ExistWall", MLAgent.StatStep);
            return false;
        }
        if (GetBlockObject(start) == null || GetBlockObject(end) == null)
        {
            Log.Error("puzzleAction block is null");
            Agent.Stats.Add("KP/BlockNull", MLAgent.StatStep);
            return false;
        }

        // The swap would refuse a fixed piece without a word, and the agent would wait for its answer for ever.
        if (!ValidateSwap(start, end))
            return false;
        StartRoutine(BlockSwapProcess(start, end));
        return true;
    }

    bool IsOnAgentGrid(Point coord)
    {
        if (ML_IsValidPuzzlePos(coord.x, coord.y))
            return true;
        Log.Error($"invalid pos?? {coord.x}, {coord.y}");
        return false;
    }
}
