namespace Sunvarrow.Lobby;

/// <summary>A round portrait of a stage's animal, which wears the stage's number until the animal is free.</summary>
class AnimalSlotGui
{
    public AnimalSlotGui(float size)
    {
        Go = Kit.Box(size, size,
            BtnSlot = Kit.Pressable(Kit.Icon(size, "plate").Named("Slot")),
            ImgIcon = Kit.Icon(size * 0.84f).Named("Icon").At(0, size * 0.03f),
            Stage = Kit.CountTag(out var number).Named("Stage").Scaled(size / 140).At(0, -size * 0.42f));
        Go.Named("AnimalSlot").Hidden();
        TxtStageNumber = new BgText(number);
    }

    public SceneObject Go { get; }
    public SceneObject Stage { get; }
    public Image ImgIcon { get; }
    public Button BtnSlot { get; }
    public BgText TxtStageNumber { get; }

    /// <summary>0 until the slot is first filled.</summary>
    public int StageNumber { get; private set; }

    public void Fill(AnimalStage stage, Action<string, int>? onClick)
    {
        StageNumber = stage.Number;
        Go.SetActive(true);
        ShowFreed(stage.IsFreed);
        BtnSlot.RemoveAllListeners();
        BtnSlot.Clicked += () => onClick?.Invoke(stage.Animal.Key, stage.Number);
    }

    public void ShowFreed(bool freed)
    {
        ImgIcon.Sprite = ResourceManager.Instance.GetAnimalIcon(StageNumber, freed);
        Stage.SetActive(!freed);
        TxtStageNumber.SetText($"{StageNumber}");
    }

    /// <summary>Fills as many slots as there are stages for, hides the others, and answers how many it filled.</summary>
    public static int FillAll(IEnumerable<AnimalSlotGui> slots, IEnumerable<AnimalStage> stages, Action<string, int>? onClick)
    {
        var filled = 0;
        foreach (var slot in slots)
            slot.Go.SetActive(false);
        foreach (var (slot, stage) in slots.Zip(stages))
        {
            slot.Fill(stage, onClick);
            filled++;
        }
        return filled;
    }
}
