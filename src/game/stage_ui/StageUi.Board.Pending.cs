/*
 * Answers the board without any pictures: entering the game waits 4.5 seconds, success goes
 * straight to the result state, and a leftover move asks at once for its piece to become a
 * vertical rocket.
 */
using Sunvarrow.Board;

namespace Sunvarrow.StageUi;

public partial class UIGameManager : Singleton<UIGameManager>
{
    public bool IsExistGoalParticle => false;
    public float GetCanvasScaleFactor() => 1;
    public IEnumerator<Wait> EnterGameProcess() { yield return Wait.Seconds(4.5f); }
    public IEnumerator<Wait> EnhancedRocketInfoProcess() { yield break; }
    public IEnumerator<Wait> SuccessResultProcess(int moveCount) { GameManager.Instance.AssignResultState(); yield break; }
    public void ShowActiveItemTurnInfo() { }
    public void CreateMoveCountParticle(Point coord) => GameManager.Instance.RequestChangeBlock(coord, BlockTile.RocketVertical);
    public void ProgressResultCount() { }
    public void ShowSuccessPanel() { }
}
