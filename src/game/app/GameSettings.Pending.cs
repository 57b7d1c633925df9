/*
 * Supplies the mobile store page URLs as values fixed in code.
 */
namespace Sunvarrow.App;

public partial class GameSettings
{
    public string AndroidStoreUrl => "";
    public string IosStoreUrl => "";
}
