/*
 * Builds the goal banner and fills its slots from the board's current stage. Build creates the row
 * of slots, reads them back as GoalGui and fills them once; UpdateInformation repeats the filling
 * later.
 */
using Sunvarrow.Board;

namespace Sunvarrow.StageUi;

/// <summary>The banner that lists a stage's goals as it begins.</summary>
public sealed class InGameStartNotification : Component
{
    readonly OrderedDictionary<GameObjectiveType, int> _objectiveCache = [];
    SceneObject _parentGoals = null!;
    List<GoalGui> _goalGuis = [];

    public static InGameStartNotification Build()
    {
        var banner = new InGameStartNotification();
        var animator = StageLook.Animation("banner");
        // The event's name is ignored, so any event in this animation plays the sound.
        animator.EventFired += _ => OnEventEnterSound();
        var look = StageLook.Banner(Kit.Display("InGame/goals", 104, 480, Palette.Edge(Tone.Teal)),
            banner._parentGoals = Kit.Row(GoalGui.BuildAll(190)).Named("Goals")).Having(animator).Add(banner);
        // Must come before UpdateGoals, which writes into these slots.
        banner._goalGuis = [.. banner._parentGoals.Children.Select(GoalGui.Read)];
        banner.UpdateGoals();
        return look;
    }

    public void UpdateInformation() => UpdateGoals();

    static void OnEventEnterSound() => Audio.PlaySound("Puzzle_StageStart_GoalUI");

    void UpdateGoals()
    {
        // Without a board or its stage data, the slots keep what they showed.
        if (GameManager.Existing is not { StageData: not null } board)
            return;
        GameUtility.GetStageObjectives(board.StageNumber, _objectiveCache);
        GoalGui.ShowAll(_goalGuis, _objectiveCache);
    }
}
