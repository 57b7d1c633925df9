using Sunvarrow.Board;

namespace Sunvarrow.StageUi;

/// <summary>The banner that lists a stage's goals as it begins.</summary>
public sealed class InGameStartNotification : Component
{
    readonly List<GoalGui> _goalGuis = GoalGui.BuildAll(190);

    public static InGameStartNotification Build()
    {
        var banner = new InGameStartNotification();
        var animator = StageLook.Animation("banner");
        animator.EventFired += _ => OnEventEnterSound();
        return StageLook.Banner(Kit.Display("InGame/goals", 104, 480, Palette.Edge(Tone.Teal)),
            Kit.Row(banner._goalGuis.Select(goal => goal.Go)))
            .Having(animator).Add(banner);
    }

    public void UpdateInformation() => GoalGui.Show(_goalGuis, GameManager.Instance.StageData);

    static void OnEventEnterSound() => Audio.PlaySound("Puzzle_StageStart_GoalUI");
}
