using Sunvarrow.Board;

namespace Sunvarrow.StageUi;

public sealed partial class InGameMainMenu
{
    sealed record ObjectiveInfo(SceneObject Go, Image ImgIcon, Label TxtCount, SceneObject CompleteMark, Animator Animator)
    {
        public GameObjectiveType ObjectiveType { get; set; } = GameObjectiveType.None;

        public int CurrentCount
        {
            get;
            set
            {
                field = Math.Max(0, value);
                TxtCount.Text = $"{field}";
                TxtCount.Object.SetActive(field > 0);
                CompleteMark.SetActive(field == 0);
            }
        }
    }

    public AnchoredRect? GetGoalIconRttr(GameObjectiveType type) => GetObjectiveGui(type)?.ImgIcon.Rect;

    ObjectiveInfo? GetObjectiveGui(GameObjectiveType type) => _objectiveInfos.Find(slot => slot.ObjectiveType == type);

    void InitializeObjectives(GDEStageData stage)
    {
        foreach (var (slot, (goal, count)) in _objectiveInfos.Zip(stage.Goals))
        {
            (slot.ObjectiveType, slot.CurrentCount, slot.ImgIcon.Sprite) = (goal, count, StageLook.GoalIcon(goal));
            slot.Go.SetActive(true);
        }
    }

    void OnEvent(EvntInGameGoalParticleArrival e)
    {
        if (GetObjectiveGui(e.ObjectiveType) is not { } slot)
            return;
        if (slot.CurrentCount-- == 1)
            SoundManager.Instance.PlaySoundLimited("Puzzle_Object_Complete");
        slot.Animator.Play("Arrival");
        SoundManager.Instance.PlaySoundLimited("Puzzle_Object_Move");
    }

    /// <summary>Goals whose icons fly are counted when they land instead.</summary>
    void OnEvent(EvntInGameObjectCount e)
    {
        if (!GameUtility.ValidateGoalParticleType(e.ObjectiveType))
            GetObjectiveGui(e.ObjectiveType)?.CurrentCount = e.Count;
    }
}
