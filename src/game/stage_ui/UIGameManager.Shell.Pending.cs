/*
 * Declares an UpdateEscapeKey with an empty body, which does nothing.
 */
namespace Sunvarrow.StageUi;

public partial class UIGameManager
{
    public void UpdateEscapeKey() { }
}
