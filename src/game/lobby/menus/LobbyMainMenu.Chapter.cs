/*
 * Shows the chapter that holds a given stage: its title, portraits of its animals and a small
 * panel of its rewards. InitializeSlots wraps the built slots once, and the update methods then
 * refill them from chapter data, pairing slots and data by position. The reward panel opens and
 * closes through two timed routines that share the _onRewardPanelProcess flag, so
 * ToggleChapterReward ignores taps while either one waits.
 */
namespace Sunvarrow.Lobby;

// The chapter's title, its animals, and the little panel that tells what its gift holds.
public sealed partial class LobbyMainMenu
{
    const string _kAnimEnable = "Enable", _kAnimExit = "Exit";

    List<GoalAnimalGui> _goalAnimals = [];
    List<RewardGui> _chapterRewardGuis = [];
    SceneObject _chapterRewardPanel = null!, _chapterRewardButton = null!, _trGoalAnimals = null!, _trChapterRewards = null!;
    Button _btnChapterReward = null!;
    Animator _animRewardPanel = null!;
    Label _txtChapterTitle = null!;
    bool _onRewardPanelProcess;

    /// <summary>The current stage, or the last one for a player who is past it.</summary>
    static int ShownStage => Math.Min(Core.StageNumber, Core.StageLimit);

    public void UpdateGoalAnimals(int current_stage_number)
    {
        // A stage that belongs to no chapter leaves the title, the slots and the gift button as
        // they were.
        if (DataManager.Instance.GetChapterDataFromStageNumber(current_stage_number) is not { } chapter)
            return;
        _chapterRewardButton.SetActive(true);
        _txtChapterTitle.Term = $"World/{chapter.Key}_title";
        AnimalSlotGui.FillAll(_goalAnimals, AnimalStage.Of(chapter), UILobbyManager.Instance.ShowAnimalDetailInfo);
    }

    public void EnableGoalAnimal(int stage_number)
    {
        var goal = GoalOf(stage_number);
        goal?.ShowFreed(true);
        goal?.Animator?.SetTrigger(_kAnimEnable);
    }

    public void DisableGoalAnimal(int stage_number) => GoalOf(stage_number)?.ShowFreed(false);

    public void HideChapterRewardButton() => _chapterRewardButton.SetActive(false);

    public void UpdateChapterRewards()
    {
        if (DataManager.Instance.GetChapterDataFromStageNumber(ShownStage) is not { } chapter)
            return;
        foreach (var (slot, (type, count)) in _chapterRewardGuis.Zip(chapter.Rewards))
        {
            // Slots and rewards pair by position, and a reward with a count of zero hides its
            // slot.
            if (count > 0)
                slot.Show(type, count);
            else
                slot.Go.SetActive(false);
        }
    }

    public void ToggleChapterReward()
    {
        // During the closing wait the panel is still active, so without the flag another tap would
        // start a second close.
        if (!_onRewardPanelProcess)
            StartRoutine(_chapterRewardPanel.ActiveSelf ? HideRewardPanelProcess() : ShowRewardPanelProcess());
    }

    public void OnClickBackground()
    {
        if (_chapterRewardPanel.ActiveSelf)
            ToggleChapterReward();
    }

    public IEnumerator<Wait> ShowRewardPanelProcess()
    {
        _onRewardPanelProcess = true;
        Audio.PlaySound("UI_General_PopupDetail");
        _chapterRewardPanel.SetActive(true);
        yield return Wait.Seconds(0.3f);
        _onRewardPanelProcess = false;
    }

    public IEnumerator<Wait> HideRewardPanelProcess()
    {
        _onRewardPanelProcess = true;
        Audio.PlaySound("UI_General_PopupDetail_Close");
        _animRewardPanel.SetTrigger(_kAnimExit);
        // The panel stays active for half a second to let the Exit animation play before it is
        // hidden.
        yield return Wait.Seconds(0.5f);
        _chapterRewardPanel.SetActive(false);
        _onRewardPanelProcess = false;
    }

    /// <summary>
    /// Gives null when no slot carries the stage, and EnableGoalAnimal and DisableGoalAnimal then
    /// do nothing.
    /// </summary>
    GoalAnimalGui? GoalOf(int stage) => _goalAnimals.Find(goal => goal.StageNumber == stage);

    // The slots and the reward places are taken from what the layout put under their nodes.
    void InitializeSlots()
    {
        _goalAnimals = [.. _trGoalAnimals.Children.Select(slot => new GoalAnimalGui(slot))];
        _chapterRewardGuis = RewardGui.Collect(_trChapterRewards);
    }

    sealed class GoalAnimalGui(SceneObject go) : AnimalSlotGui(go)
    {
        public Animator? Animator { get; } = go.Get<Animator>();
    }
}
