/*
 * SettingsData is always null, so readers must allow for that.
 */
namespace Sunvarrow.App;

public partial class CoreManager : Singleton<CoreManager>
{
    public GDESettingsData? SettingsData => null;
}
