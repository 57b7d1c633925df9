namespace Sunvarrow.Lobby;

/// <summary>A round portrait of a stage's animal, which wears the stage's number until the animal is free.</summary>
class AnimalSlotGui
{
    /// <summary>Takes the parts of a built slot by their names. A part it lacks is left alone.</summary>
    public AnimalSlotGui(SceneObject go)
    {
        Go = go;
        Stage = go.Find("Stage");
        ImgIcon = go.Find("Icon")?.Get<Image>();
        BtnSlot = go.Find("Slot")?.Get<Button>();
        TxtStageNumber = new BgText(go.Find("Stage/Number")?.Get<Label>());
    }

    public SceneObject Go { get; }
    public SceneObject? Stage { get; }
    public Image? ImgIcon { get; }
    public Button? BtnSlot { get; }
    public BgText TxtStageNumber { get; }

    /// <summary>0 until the slot is first filled.</summary>
    public int StageNumber { get; private set; }

    /// <summary>The look of a slot, hidden: a plate to tap, the animal's icon over it, and the stage's badge.</summary>
    public static SceneObject Template(float size)
    {
        var badge = Kit.CountTag(out var number).Named("Stage").Scaled(size / 140).At(0, -size * 0.42f);
        number.Named("Number");
        return Kit.Box(size, size,
            Kit.Pressable(Kit.Icon(size, "plate").Named("Slot")),
            Kit.Icon(size * 0.84f).Named("Icon").At(0, size * 0.03f),
            badge).Named("AnimalSlot").Hidden();
    }

    public void Fill(AnimalStage stage, Action<string, int>? onClick)
    {
        StageNumber = stage.Number;
        Go.SetActive(true);
        ShowFreed(stage.IsFreed);
        if (BtnSlot == null)
            return;
        BtnSlot.RemoveAllListeners();
        BtnSlot.Clicked += () => onClick?.Invoke(stage.Animal.Key, stage.Number);
    }

    public void ShowFreed(bool freed)
    {
        ImgIcon?.Sprite = ResourceManager.Instance.GetAnimalIcon(StageNumber, freed);
        Stage?.SetActive(!freed);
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
