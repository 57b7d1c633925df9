/*
 * A loading process that ends on its first step without yielding a Wait, and an entry hook that
 * does nothing.
 */
namespace Sunvarrow.Board;

public partial class GameManager
{
    public IEnumerator<Wait> InitialLoadingProcess() { yield break; }
    public void OnEnterGame() { }
}
