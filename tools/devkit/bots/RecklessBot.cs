using Sunvarrow.Board;
using Sunvarrow.Foundation;

namespace Sunvarrow.Devkit;

/// <summary>
/// A bot that does not wait: it moves while pieces fall, drags at random and swings hammers into the thick of it.
/// </summary>
public sealed class RecklessBot(Pilot game, int seed) : StageBot(game, seed)
{
    protected override void Act()
    {
        switch (Whims.Range(0, 300))
        {
            case < 6:
                PlayBestMove();
                break;
            case < 14:
                var from = AnyCell();
                Game.Play(new Move(from, from.Step((DirectionType)Whims.Range(-1, 4))));
                break;
            case 14 when !Board.IsActiveItemActivated():
                SwingHammer((InGameItemType)Whims.Range((int)InGameItemType.Play_Hammer1, (int)InGameItemType.Play_Hammer3 + 1));
                break;
            default:
                base.Act();
                break;
        }
    }

    Point AnyCell() => Board.BoardRectMin + new Point(Whims.Range(0, Board.BoardWidth), Whims.Range(0, Board.BoardHeight));

    void SwingHammer(InGameItemType hammer)
    {
        Game.Aim(hammer);
        Game.TapCell(AnyCell());
        Board.CancelActiveItem();
    }
}
