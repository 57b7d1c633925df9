/*
 * Both learning callbacks have empty bodies, so calling them does nothing.
 */
namespace Sunvarrow.Board;

public sealed partial class GameManager
{
    public void ML_EndShuffle() { }

    public void ML_EndFindRecommend() { }
}
