/*
 * Adds a flag to the shared SaveData instance, false until something sets it.
 */
namespace Sunvarrow.Decoration;

public partial class SaveData : Singleton<SaveData>
{
    public bool giveJewelRewardOn;
}
