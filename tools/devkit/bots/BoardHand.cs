/*
 * Turns board cells into screen points and plays moves there as the pilot's taps and drags; aiming
 * a hammer instead raises the game's own event.
 */
using Sunvarrow.Board;
using Sunvarrow.Foundation;

namespace Sunvarrow.Devkit;

/// <summary>Touches the board's cells through the pointer.</summary>
public static class BoardHand
{
    extension(Pilot game)
    {
        public Vector2 ScreenPointOfCell(Point cell)
        {
            // Instance is static, so this game's world is made current before the board is looked
            // up through it.
            game.World.MakeCurrent();
            return GameManager.Instance.MainCamera.WorldToScreen(GameManager.Instance.CalculateCellPostion(cell));
        }

        public void TapCell(Point cell) => game.Tap(game.ScreenPointOfCell(cell));

        /// <summary>Picks up a hammer as its button does, whether or not the player has unlocked it.</summary>
        public void Aim(InGameItemType hammer)
        {
            game.World.MakeCurrent();
            // State and item are filled in before the trigger, so listeners see both.
            var e = EventManager.Instance.GetEvent<EvntInGameActiveItemState>();
            (e.State, e.ItemType) = (ActiveItemState.Casting, hammer);
            EventManager.Instance.TriggerEvent(e);
        }

        public void Play(Move move)
        {
            // A tap move uses only From and taps it twice; any other move is a one-frame drag from
            // From to To.
            if (move.IsTap)
            {
                game.TapCell(move.From);
                game.TapCell(move.From);
            }
            else
            {
                game.Drag(game.ScreenPointOfCell(move.From), game.ScreenPointOfCell(move.To), frames: 1);
            }
        }
    }
}
