/*
 * Reports a continue streak of zero on every read.
 */
namespace Sunvarrow.Board;

public partial class GameManager : Singleton<GameManager>
{
    public int ContinueStreak => 0;
}
