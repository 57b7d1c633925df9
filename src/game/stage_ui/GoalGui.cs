namespace Sunvarrow.StageUi;

/// <summary>One goal on a panel: its icon on a plate, and what is left of it or a tick. A missing part is skipped.</summary>
public sealed record GoalGui(SceneObject Go, Image? ImgSlot, Image? ImgIcon, Label? TxtCount, SceneObject? RemainCount,
    SceneObject? CheckMark)
{
    public const int Slots = 4;

    /// <summary>The plates warm up with the difficulty.</summary>
    static readonly Color[] _goalSlotSprite = [Color.White, Color.Hex(0xFFE0B0), Color.Hex(0xFFC8C0)];

    /// <summary>Empty slots, each with the parts that <see cref="Read"/> looks for.</summary>
    public static IEnumerable<SceneObject> BuildAll(float size) => Enumerable.Range(0, Slots).Select(_ => Build(size));

    /// <summary>The slot's parts, found by name: "Slot", "Icon", "Count" and "Check".</summary>
    public static GoalGui Read(SceneObject slot) => new(slot, slot.Find("Slot")?.Get<Image>(), slot.Find("Icon")?.Get<Image>(),
        slot.Find("Count")?.GetInChildren<Label>(), slot.Find("Count"), slot.Find("Check"));

    /// <summary>Shows the goals in the first slots and hides the rest. Goals that find no slot are left out.</summary>
    /// <param name="goals">Each goal with what is left of it.</param>
    public static void ShowAll(
        IReadOnlyList<GoalGui> slots, IEnumerable<KeyValuePair<GameObjectiveType, int>> goals, int? difficulty = null)
    {
        foreach (var slot in slots)
            slot.Go.SetActive(false);
        foreach (var (slot, (goal, count)) in slots.Zip(goals))
            slot.ShowGoal(goal, count, difficulty);
    }

    /// <summary>Shows a goal with what is left of it; the plate takes the difficulty's look when there is one.</summary>
    public void ShowGoal(GameObjectiveType goal, int count, int? difficulty = null)
    {
        Go.SetActive(true);
        if (ImgSlot != null && difficulty is { } index && index >= 0 && index < _goalSlotSprite.Length)
            ImgSlot.Color = _goalSlotSprite[index];
        ImgIcon?.Sprite = StageLook.GoalIcon(goal);
        if (count > 0)
            TxtCount?.Text = $"{count}";
        RemainCount?.SetActive(count > 0);
        CheckMark?.SetActive(count <= 0);
    }

    static SceneObject Build(float size)
    {
        var plate = Kit.Icon(size, "plate").Docked(Anchor.Top).Named("Slot");
        var icon = Kit.Icon(size * 0.76f).Anchored(Anchor.Top, 0, 4 - size / 2).Named("Icon");
        var count = Kit.CountTag(out _, size * 0.72f).Docked(Anchor.Bottom).Named("Count");
        var check = Kit.Icon(size * 0.42f, "tick").Docked(Anchor.Bottom).Named("Check");
        return Kit.Box(size, size + 14, plate, icon, count, check).Named("Goal");
    }
}
