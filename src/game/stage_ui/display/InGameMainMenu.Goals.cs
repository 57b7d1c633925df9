using System.Diagnostics.CodeAnalysis;
using Sunvarrow.Board;

namespace Sunvarrow.StageUi;

public sealed partial class InGameMainMenu
{
    /// <summary>One goal's slot on the display, found by the names of its parts. A missing part is skipped.</summary>
    sealed record ObjectiveInfo(SceneObject Go, SceneObject? GoCount, SceneObject? CompleteMark, AnchoredRect? RttrIcon,
        Image? ImgIcon, Animator? Animator, BgText TxtCount)
    {
        public GameObjectiveType ObjectiveType { get; set; } = GameObjectiveType.None;

        /// <summary>What is still to collect.</summary>
        public int CurrentCount { get; set; }

        public static ObjectiveInfo Read(SceneObject slot) => new(slot, slot.Find("Count"), slot.Find("Complete Mark"),
            slot.Find("Icon")?.Rect, slot.Find("Icon")?.Get<Image>(), slot.Get<Animator>(),
            new BgText(slot.Find("Count/Value")?.Get<Label>(), slot.Find("Count/Back")?.Get<Label>()));
    }

    readonly OrderedDictionary<GameObjectiveType, int> _goalsCache = [];
    List<ObjectiveInfo> _objectiveInfos = [];

    public AnchoredRect? GetGoalIconRttr(GameObjectiveType type) => FindObjective(type)?.RttrIcon;

    void InitializeObjectiveGui() => _objectiveInfos = [.. ParentGoals.Children.Select(ObjectiveInfo.Read)];

    bool GetObjectiveGui(int index, [NotNullWhen(true)] out ObjectiveInfo? info)
    {
        info = index >= 0 && index < _objectiveInfos.Count ? _objectiveInfos[index] : null;
        return info != null;
    }

    ObjectiveInfo? FindObjective(GameObjectiveType type) => _objectiveInfos.Find(slot => slot.ObjectiveType == type);

    void InitializeObjectives()
    {
        if (_stageData == null)
            return;
        GameUtility.GetStageObjectives(_stageNumber, _goalsCache);
        foreach (var slot in _objectiveInfos)
        {
            slot.Go.SetActive(false);
            slot.CompleteMark?.SetActive(false);
            slot.GoCount?.SetActive(true);
        }
        var index = 0;
        foreach (var (goal, count) in _goalsCache)
        {
            if (!GetObjectiveGui(index++, out var slot))
                break;
            (slot.ObjectiveType, slot.CurrentCount) = (goal, count);
            slot.Go.SetActive(true);
            slot.ImgIcon?.Sprite = StageLook.GoalIcon(goal);
            slot.TxtCount.SetText($"{count}");
        }
    }

    /// <summary>A goal's icon has landed: it counts down by one.</summary>
    void OnEvent(EvntInGameGoalParticleArrival e)
    {
        if (FindObjective(e.ObjectiveType) is not { } slot)
            return;
        slot.CurrentCount = Math.Max(0, slot.CurrentCount - 1);
        slot.TxtCount.SetText($"{slot.CurrentCount}");
        if (slot.CurrentCount == 0 && slot.CompleteMark is { ActiveSelf: false } mark)
        {
            SoundManager.Instance.PlaySoundLimited("Puzzle_Object_Complete");
            mark.SetActive(true);
        }
        if (slot.CurrentCount == 0)
            slot.GoCount?.SetActive(false);
        slot.Animator?.Play("Arrival");
        SoundManager.Instance.PlaySoundLimited("Puzzle_Object_Move");
    }

    /// <summary>Goals whose icons fly are counted when they land instead.</summary>
    void OnEvent(EvntInGameObjectCount e)
    {
        if (GameUtility.ValidateGoalParticleType(e.ObjectiveType) || FindObjective(e.ObjectiveType) is not { } slot)
            return;
        slot.CurrentCount = e.Count;
        slot.TxtCount.SetText($"{e.Count}");
        if (e.Count > 0)
            return;
        slot.CompleteMark?.SetActive(true);
        slot.GoCount?.SetActive(false);
    }
}
