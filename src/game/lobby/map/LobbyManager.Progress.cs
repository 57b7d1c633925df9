namespace Sunvarrow.Lobby;

// What the map plays after a win: the animal is freed, a finished chapter gives its gift, and the marker flies on.
public sealed partial class LobbyManager
{
    static UILobbyManager Menus => UILobbyManager.Instance;

    /// <summary>Expects the win to be booked, and <see cref="Initialize"/> to have left the map empty for it.</summary>
    public IEnumerator<Wait> ProgressStageProcess()
    {
        (_enableWorldScroll, _onStageProgress) = (false, true);
        var cleared = Core.StageNumber - 1;
        var animal = DataManager.Instance.GetStageData(cleared)?.FreedAnimal;
        var chapter = DataManager.Instance.GetChapterDataFromStageNumber(cleared);
        ShowAsBeforeWin(cleared, animal != null);
        yield return Wait.Until(static () => !UIManager.Instance.IsOpenLoadingCover());
        Core.ShowInterstitialAd(force_play: false);
        Menus.ShowEventCover();

        if (animal != null)
            yield return StartRoutine(FreeAnimalProcess(cleared, animal));
        // The gift shows what the chapter paid, so it opens after the win that paid it and no later one.
        if (chapter != null && CheckCompleteChapterPryvel(cleared) && Core.PaysChapterRewardAt(cleared))
            yield return StartRoutine(ChapterGiftProcess(chapter));
        if (_stageNumber > Core.StageLimit)
            AssignMyLocation(cleared);
        else if (chapter != null && _ctrlChapter != null && _ctrlMyLoc != null)
            yield return StartRoutine(MoveOnProcess(chapter, _ctrlChapter, _ctrlMyLoc));

        yield return StartRoutine(Menus.ExitEventCoverProcess());
        Menus.ShowMainMenuBottom();
        Menus.ShowMoneyPanel();
        ProcessRatingRequest();
        (_enableWorldScroll, _onStageProgress) = (true, false);
    }

    void ShowAsBeforeWin(int cleared, bool hasAnimal)
    {
        Menus.UpdateMainMenuGoalAnimals(cleared);
        Menus.DisableGoalAnimal(cleared);
        LoadChapter(cleared);
        AssignMyLocation(cleared);
        Menus.HideMainMenuBottom();
        Menus.HideMoneyPanel();
        if (hasAnimal)
            _ctrlChapter?.SetUpPryvelTargetAnimal(cleared);
    }

    IEnumerator<Wait> FreeAnimalProcess(int stage, GDEAnimalData animal)
    {
        if (_ctrlMyLoc != null)
            StartRoutine(_ctrlMyLoc.PryvelAnimalProcess(stage));
        if (_ctrlChapter != null)
            yield return StartRoutine(_ctrlChapter.OnPryvelStartAnimalProcess(stage));
        var metBefore = DataManager.Instance.GetAnimalPryvelCount(animal.Key, stage) > 1;
        Menus.ShowToastMessage(Localization.Get(metBefore ? "Lobby/toast_animal_add" : "Lobby/toast_animal_new"));
    }

    IEnumerator<Wait> ChapterGiftProcess(GDEChapterData chapter)
    {
        Menus.ShowMoneyPanel();
        SendEvent_ChapterCompleted(chapter.sequence);
        Menus.ShowChapterCompleteReward(chapter.sequence);
        Menus.HideChapterRewardButton();
        yield return Wait.Seconds(2);
        yield return Wait.Until(static () => !Menus.IsOpenChapterCompleteReward());
        yield return Wait.Seconds(1);
        Menus.HideMoneyPanel();
    }

    IEnumerator<Wait> MoveOnProcess(GDEChapterData chapter, WorldChapter map, MyLocationIndicator marker)
    {
        map.UpdateSlots(_stageNumber);
        if (SlotOf(_stageNumber) is { } slot)
        {
            yield return StartRoutine(marker.ProgressStageProcess(slot));
            map.GetAnimalSignController(_stageNumber)?.OnPryvelSign();
        }
        else
        {
            yield return StartRoutine(ChangeChapterProcess(chapter, marker));
        }
    }

    IEnumerator<Wait> ChangeChapterProcess(GDEChapterData finished, MyLocationIndicator marker)
    {
        if (IsDialogue(finished.end_dialogue))
            yield return StartRoutine(UIManager.Instance.DialogueProcess(finished.end_dialogue));
        yield return Wait.Seconds(0.5f);
        yield return StartRoutine(marker.OutChapterProcess());
        yield return Wait.Seconds(0.5f);
        yield return StartRoutine(Menus.FadeInChapterChangeCoverProcess());
        yield return Wait.Seconds(0.25f);

        RemoveCurrentChapter();
        LoadChapter(_stageNumber);
        Menus.UpdateMainMenuGoalAnimals(_stageNumber);
        yield return Wait.Seconds(0.1f);

        yield return StartRoutine(Menus.FadeOutChapterChangeCoverProcess());
        yield return Wait.Seconds(0.3f);
        if (SlotOf(_stageNumber) is { } slot)
        {
            yield return StartRoutine(marker.EnterChapterProcess(slot));
            yield return Wait.Seconds(1);
        }
        if (DataManager.Instance.GetChapterDataFromStageNumber(_stageNumber) is { } next && IsDialogue(next.start_dialogue))
            yield return StartRoutine(UIManager.Instance.DialogueProcess(next.start_dialogue));
    }

    public static bool IsDialogue(string key) => key is not ("" or GDEChapterData.NoneKey);
}
