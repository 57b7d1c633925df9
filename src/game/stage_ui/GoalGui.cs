using Sunvarrow.Board;

namespace Sunvarrow.StageUi;

/// <summary>One goal on a panel: its icon on a plate, and what is left of it or a tick.</summary>
public sealed record GoalGui(SceneObject Go, Image ImgSlot, Image ImgIcon, Label TxtCount, SceneObject RemainCount,
    SceneObject CheckMark)
{
    public const int Slots = 4;

    /// <summary>The plates warm up with the difficulty.</summary>
    static readonly Color[] _goalSlotSprite = [Color.White, Color.Hex(0xFFE0B0), Color.Hex(0xFFC8C0)];

    public static List<GoalGui> BuildAll(float size) => [.. Enumerable.Range(0, Slots).Select(_ => Build(size))];

    /// <summary>Fills the slots with a stage's goals in order, and hides the rest.</summary>
    /// <param name="left">What is left of a goal; without it, all that the stage asks for.</param>
    public static void Show(List<GoalGui> slots, GDEStageData stage, Func<GameObjectiveType, int>? left = null)
    {
        slots.ForEach(slot => slot.Go.SetActive(false));
        foreach (var (slot, (goal, required)) in slots.Zip(stage.Goals))
        {
            var count = left?.Invoke(goal) ?? required;
            slot.Go.SetActive(true);
            slot.ImgSlot.Color = _goalSlotSprite.ElementAtOrDefault(stage.difficulty) is { A: > 0 } tint ? tint : Color.White;
            slot.ImgIcon.Sprite = StageLook.GoalIcon(goal);
            slot.TxtCount.Text = $"{count}";
            slot.RemainCount.SetActive(count > 0);
            slot.CheckMark.SetActive(count <= 0);
        }
    }

    static GoalGui Build(float size)
    {
        var slot = Kit.RewardIcon(out var icon, out var count, size);
        var check = Kit.Icon(size * 0.42f, "tick").Docked(Anchor.Bottom).Named("Check");
        return new GoalGui(slot.With(check), icon.Object.Parent!.Require<Image>(), icon, count, count.Object.Parent!, check);
    }
}
