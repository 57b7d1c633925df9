using System.Diagnostics.CodeAnalysis;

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
            slot.ObjectiveType = goal;
            slot.Go.SetActive(true);
            slot.ImgIcon?.Sprite = StageLook.GoalIcon(goal);
            ShowCount(slot, count);
        }
    }

    /// <summary>A goal's icon has landed: it counts down by one.</summary>
    void OnEvent(EvntInGameGoalParticleArrival e)
    {
        if (FindObjective(e.ObjectiveType) is not { } slot)
            return;
        if (ShowCount(slot, Math.Max(0, slot.CurrentCount - 1)))
            SoundManager.Instance.PlaySoundLimited("Puzzle_Object_Complete");
        slot.Animator?.Play("Arrival");
        SoundManager.Instance.PlaySoundLimited("Puzzle_Object_Move");
    }

    /// <summary>Goals whose icons fly are counted when they land instead.</summary>
    void OnEvent(EvntInGameObjectCount e)
    {
        if (!GameUtility.ValidateGoalParticleType(e.ObjectiveType) && FindObjective(e.ObjectiveType) is { } slot)
            ShowCount(slot, e.Count);
    }

    /// <summary>
    /// Shows what is left of a goal. At nothing left the count gives way to the tick; true when the tick has just
    /// appeared.
    /// </summary>
    static bool ShowCount(ObjectiveInfo slot, int count)
    {
        slot.CurrentCount = count;
        slot.TxtCount.SetText($"{count}");
        if (count > 0)
            return false;
        slot.GoCount?.SetActive(false);
        if (slot.CompleteMark is not { ActiveSelf: false } mark)
            return false;
        mark.SetActive(true);
        return true;
    }
}
