/*
 * Stacks three looks in one square, all built hidden, for the slot whose number Build is given.
 * UpdateInformation then picks one from the slot's open level, the last cleared stage and the
 * slot's reward information.
 */
namespace Sunvarrow.Lobby;

/// <summary>A place for an animal that brings a reward now and then. It is locked until a stage is cleared.</summary>
public sealed class AnimalTimeRewardEntry : Component
{
    const float Size = 168;

    public int SlotNumber;

    SceneObject _activatedPanel = null!, _deactivatedPanel = null!, _lockedPanel = null!;
    Label _txtUnlockStage = null!;

    public static AnimalTimeRewardEntry Build(int slotNumber)
    {
        var entry = new AnimalTimeRewardEntry { SlotNumber = slotNumber };
        return entry.Sized(Size, Size).With(
            entry._activatedPanel = Look("Activated", "slot-chosen", Kit.Glyph("clock", 92)),
            entry._deactivatedPanel = Look("Deactivated", "slot", Kit.Glyph("paw", 92)),
            entry._lockedPanel = Look("Locked", "slot-locked",
                Kit.Icon(84, "padlock").At(0, 22), Kit.CountTag(out entry._txtUnlockStage).At(0, -44)));
    }

    public void UpdateInformation()
    {
        var core = CoreManager.Instance;
        // With no open level or no reward information for this slot, the looks stay as they were;
        // straight after Build that means all hidden.
        if (core.SettingsData.animal_reward_open_level is not { } levels || SlotNumber >= levels.Count
            || !core.GetAnimalTimeRewardInfo(SlotNumber, out var info))
            return;
        // Clearing the open level itself unlocks the slot: at level 20, 19 cleared is locked and
        // 20 is not. Locked overrides Activated, so exactly one look is on.
        var locked = core.LastClearedStageId < levels[SlotNumber];
        _activatedPanel.SetActive(!locked && info.Activated);
        _deactivatedPanel.SetActive(!locked && !info.Activated);
        _lockedPanel.SetActive(locked);
        if (locked)
            UpdateLockedPanel(levels[SlotNumber]);
    }

    public void UpdateLockedPanel(int unlockStage) => _txtUnlockStage.Text = $"{unlockStage}";

    static SceneObject Look(string name, string plate, params SceneObject[] content) =>
        Kit.Icon(Size, plate).Named(name).Hidden().With(content);
}
