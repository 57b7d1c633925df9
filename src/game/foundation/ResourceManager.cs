/*
 * Loads three folders of sprites and hands out single icons from them. Common and block icons are
 * found by position, so the order of those sheets is part of the contract, while animal icons are
 * found by sprite name plus a suffix for their state. Initialize must be run before the getters
 * can find anything.
 */
using System.Text;

namespace Sunvarrow.Foundation;

/// <summary>The small icons of rewards, items, goals and animals. Every getter answers null until they are loaded.</summary>
public sealed class ResourceManager : Singleton<ResourceManager>
{
    public const string CommonIconFolder = "Icons/Common";
    public const string BlockIconFolder = "Icons/Blocks";
    public const string AnimalIconFolder = "Icons/Animals";

    /// <summary>
    /// Below every list position, so ElementAtOrDefault turns it into null.
    /// </summary>
    const int NoIcon = -1;

    readonly Dictionary<string, Sprite> _animalIcons = [];
    IReadOnlyList<Sprite> _commonIcons = [];
    IReadOnlyList<Sprite> _blockIcons = [];

    /// <summary>Scratch for short texts; clear it before use.</summary>
    public StringBuilder StringBuilder { get; } = new();

    /// <summary>
    /// An iterator: nothing loads until it is first advanced, and then all three folders load in
    /// that one step.
    /// </summary>
    public IEnumerator<Wait> Initialize()
    {
        _commonIcons = Resources.Sprites(CommonIconFolder);
        _blockIcons = Resources.Sprites(BlockIconFolder);
        // TryAdd keeps the first sprite of a name, so without this a second run would keep the old
        // ones.
        _animalIcons.Clear();
        foreach (var sprite in Resources.Sprites(AnimalIconFolder))
            _animalIcons.TryAdd(sprite.Name, sprite);
        yield return Wait.Frame;
    }

    public Sprite? GetCommonIcon(int index) => _commonIcons.ElementAtOrDefault(index);

    /// <param name="index">From <see cref="GameUtility.GetBlockIconIndex"/>.</param>
    public Sprite? GetBlockIcon(int index) => _blockIcons.ElementAtOrDefault(index);

    /// <summary>
    /// The booster and hammer positions repeat those in GetInGameItemIcon; change both together.
    /// </summary>
    public Sprite? GetRewardIcon(int rewardType) => GetCommonIcon(rewardType switch
    {
        RewardCode.Heart => 0,
        RewardCode.UnlimitedHeartMinutes => 3,
        RewardCode.Gold => 2,
        RewardCode.BoosterMirrorBall => 10,
        RewardCode.BoosterBomb => 12,
        RewardCode.BoosterTurn => 14,
        RewardCode.BoosterEnhancedRocket => 16,
        RewardCode.Hammer1 => 18,
        RewardCode.Hammer2 => 20,
        RewardCode.Hammer3 => 22,
        RewardCode.RemoveAds => 24,
        _ => NoIcon,
    });

    /// <summary>
    /// NoIcon is tested before the step to the greyed icon, since -1 + 1 would give 0, the heart. A
    /// bomb booster gives 12 when on and 13 when off.
    /// </summary>
    public Sprite? GetInGameItemIcon(InGameItemType type, bool on)
    {
        var index = type switch
        {
            InGameItemType.Booster_MirrorBall => 10,
            InGameItemType.Booster_Bomb => 12,
            InGameItemType.Booster_Turn => 14,
            InGameItemType.Booster_EnhancedRocket => 16,
            InGameItemType.Play_Hammer1 => 18,
            InGameItemType.Play_Hammer2 => 20,
            InGameItemType.Play_Hammer3 => 22,
            _ => NoIcon,
        };
        // Each item's greyed icon follows its own in the sheet.
        return index == NoIcon ? null : GetCommonIcon(on ? index : index + 1);
    }

    /// <summary>
    /// MoneyType starts at 1 and the sheet at 0, so Heart takes position 0. The check stops an
    /// undefined value such as 11 from showing the mirror ball at 10.
    /// </summary>
    public Sprite? GetMoneyIcon(MoneyType type) => Enum.IsDefined(type) ? GetCommonIcon((int)type - 1) : null;

    public Sprite? GetAnimalIcon(string key, bool on) => _animalIcons.GetValueOrDefault(on ? key : key + "_off");

    public Sprite? GetAnimalBigIcon(string key) => _animalIcons.GetValueOrDefault(key + "_big");

    /// <summary>The animal that a stage frees: free when on, else as that stage holds it.</summary>
    public Sprite? GetAnimalIcon(int stageNumber, bool on) =>
        DataManager.Instance.GetStageData(stageNumber) is { } stage && AnimalIconName(stage, on) is { } name
            ? _animalIcons.GetValueOrDefault(name)
            : null;

    /// <summary>
    /// The order of the cases matters: a freed animal ignores the stage's custom string. With icon
    /// "fox" and custom string "cage", on gives "fox" and off gives "fox_off_cage", or "fox_off" if
    /// the string doesn't count as named.
    /// </summary>
    internal static string? AnimalIconName(GDEStageData stage, bool on) => stage.FreedAnimal switch
    {
        null => null,
        var animal when on => animal.icon,
        var animal when DataRecord.IsNamed(stage.custom_string_1) => $"{animal.icon}_off_{stage.custom_string_1}",
        var animal => $"{animal.icon}_off",
    };
}
