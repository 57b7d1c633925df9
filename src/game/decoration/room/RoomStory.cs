namespace Sunvarrow.Decoration;

/// <summary>
/// The room's story: the opening, the ending and the tutorial are tables of lines, and a prop's talk is the lines of its
/// row. The tutorial's command rows hand the room to the player for one move each.
/// </summary>
sealed partial class RoomStory(RoomModel model, StoryStage stage, RoomNotices notices, RoomPickUp pickUp, RoomChoices choices)
{
    public bool openingOn, endingOn, tutorialOn;

    /// <summary>The slot whose talk plays.</summary>
    int act_type;

    float act_timer;
    int openingCnt, eventTalk_cnt;

    static SaveData State => SaveData.Instance;
    static SaveData.outgame_info Info => State.outgm_info;

    RoomPhase act_phase { get => model.act_phase; set => model.act_phase = value; }

    CoreManager.csv_map_info csv_cur_map => model.csv_cur_map;

    bool endingLoaded => csv_cur_map.csv_ending is not [];

    public bool IsTablePlaying => openingOn || endingOn || tutorialOn;

    CoreManager.csv_opening_info[] Table =>
        openingOn ? csv_cur_map.csv_opening : endingOn ? csv_cur_map.csv_ending : csv_cur_map.csv_tutorial;

    CoreManager.csv_map_item_info TalkRow => csv_cur_map.csv_map_item[act_type];

    CoreManager.csv_opening_info Line => IsTablePlaying
        ? Table[openingCnt]
        : new(TalkRow.event_character[eventTalk_cnt], TalkRow.event_talk[eventTalk_cnt], DialogueType.Speech);

    public void StartStory()
    {
        // The game stopped between the last prop and the celebration's rewards: the room picks up where it was.
        if (State.IsClearRewardDue)
        {
            FinishRoom();
            return;
        }
        if (csv_cur_map.csv_opening is [] || Info.groupCount > 0 || Info.openingDone)
            return;
        var isFirstRoom = Info.nowSceneNumber == 0;
        tutorialOn = isFirstRoom && csv_cur_map.csv_tutorial is not [];
        openingOn = !(tutorialOn && State.fastSkipOpening);
        if (!isFirstRoom)
            Audio.StartPlaylist("OpenTutor");
        StartTable();
    }

    void StartTable() => (act_phase, act_timer, openingCnt) = (RoomPhase.BeforeLine, 0, 0);

    /// <summary>Answers whether the room goes on to read the pointer in this frame.</summary>
    public bool StepTable()
    {
        if (act_phase is RoomPhase.BeforeLine or RoomPhase.BeforeBalloon)
            StepLine();
        else if (act_phase != RoomPhase.AwaitingTap)
            return StepTutorialCommand();
        else if (WorldPointer.PressedOnScene && notices.messagePopupOn)
            notices.messagePopup.SetActive(false);
        else if (WorldPointer.PressedOnScene)
        {
            _lineEndedOnIcon = pickUp.ObjMovingTarget?.Object.Require<Collider>().Contains(WorldPointer.Position) == true;
            AdvanceTable();
        }
        return false;
    }

    public void StepLine()
    {
        act_timer += Time.Delta;
        if (act_phase == RoomPhase.BeforeLine && act_timer > StoryStage.LineDelay)
        {
            stage.IsDark = true;
            stage.ShowSpeaker(Line.character);
            var sameSpeaker = IsTablePlaying && openingCnt > 0 && Table[openingCnt - 1].character == Line.character;
            (act_phase, act_timer) = (RoomPhase.BeforeBalloon, sameSpeaker ? StoryStage.BalloonDelay : 0);
        }
        else if (act_phase == RoomPhase.BeforeBalloon && act_timer >= StoryStage.BalloonDelay)
        {
            stage.ShowBalloon(Line);
            act_phase = RoomPhase.AwaitingTap;
        }
    }

    void AdvanceTable()
    {
        stage.EndLine();
        openingCnt++;
        while (openingCnt < Table.Length && Line.character == "")
            openingCnt++;
        GoToRow(StoryStage.LineDelay);
    }

    /// <param name="waited">How much of the pause before a line counts as over.</param>
    void GoToRow(float waited)
    {
        if (openingCnt >= Table.Length)
            EndTable();
        else
            (act_phase, act_timer) = ((openingOn || endingOn ? null : CommandOf(Line.character)) ?? RoomPhase.BeforeLine, waited);
    }

    void EndTable()
    {
        if (endingOn)
        {
            (endingOn, model.gameCleared) = (false, true);
            return;
        }

        stage.IsDark = false;
        if (openingOn)
        {
            (openingOn, Info.openingDone, act_phase) = (false, true, RoomPhase.Idle);
        }
        else
        {
            tutorialOn = false;
            StartTalk();
        }

        if (tutorialOn)
            StartTable();
        else
            Audio.StartPlaylist("Lobby");
    }

    /// <summary>
    /// Takes the room on after a choice: to the tutorial's next row, back to the player after a change, or to the talk of
    /// the prop just placed.
    /// </summary>
    public void AfterChoice(int slot)
    {
        act_type = slot;
        act_timer = 0;
        if (act_phase == RoomPhase.TutorialChoosing)
            act_phase = RoomPhase.Chosen;
        else if (Info.noTalkScene)
            model.ReturnToIdle();
        else
            StartTalk();
        Info.noTalkScene = false;
    }

    void StartTalk()
    {
        eventTalk_cnt = 0;
        ContinueTalk();
    }

    public void AdvanceTalk()
    {
        stage.EndLine();
        eventTalk_cnt++;
        act_timer = StoryStage.LineDelay;
        ContinueTalk();
    }

    void ContinueTalk()
    {
        if (TalkRow.event_character.ElementAtOrDefault(eventTalk_cnt) is not (null or ""))
        {
            act_phase = RoomPhase.BeforeLine;
            return;
        }

        stage.IsDark = false;
        model.ReturnToIdle();
        if (Array.TrueForAll(State.outgm_obj, slot => slot.objectLocated))
            FinishRoom();
    }

    /// <summary>The ending, when the room has one, and then the celebration.</summary>
    void FinishRoom()
    {
        (endingOn, model.gameCleared) = (endingLoaded, !endingLoaded);
        if (!endingOn)
            return;
        StartTable();
        Audio.StartPlaylist("OpenTutor");
    }
}
