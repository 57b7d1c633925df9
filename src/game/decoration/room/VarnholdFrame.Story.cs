/*
 * Plays dialogue one line at a time, either from a table (opening, ending or tutorial) or from the
 * talk of the prop in act_type. StartStory picks what a room begins with, and StepLine times the
 * speaker and then the balloon through act_phase and act_timer. A tap then moves on, by way of
 * StepTable for tables and OnPress for talks. When a talk runs out and every slot holds its prop,
 * FinishRoom starts the ending or flags the room as cleared.
 */
namespace Sunvarrow.Decoration;

// The opening, the ending and the tutorial are tables of lines; a prop's talk is the lines of its row.
public sealed partial class VarnholdFrame
{
    /// <summary>
    /// Opening and tutorial can both be set in the first room; the opening then plays first and the
    /// tutorial follows it.
    /// </summary>
    public bool openingOn, endingOn, tutorialOn;

    /// <summary>The slot whose talk plays.</summary>
    int act_type;

    float act_timer;
    /// <summary>
    /// openingCnt is the row in whichever table plays, not just the opening; eventTalk_cnt is the
    /// line within a prop's talk.
    /// </summary>
    int openingCnt, eventTalk_cnt;

    bool endingLoaded => csv_cur_map.csv_ending is not [];

    bool IsTablePlaying => openingOn || endingOn || tutorialOn;

    /// <summary>
    /// Falls through to the tutorial when no flag is set, so it only means something while
    /// IsTablePlaying holds.
    /// </summary>
    CoreManager.csv_opening_info[] Table =>
        openingOn ? csv_cur_map.csv_opening : endingOn ? csv_cur_map.csv_ending : csv_cur_map.csv_tutorial;

    CoreManager.csv_map_item_info TalkRow => csv_cur_map.csv_map_item[act_type];

    /// <summary>
    /// Indexes without a check, so GoToRow and ContinueTalk test for the end before a line is
    /// timed.
    /// </summary>
    CoreManager.csv_opening_info Line => IsTablePlaying
        ? Table[openingCnt]
        : new(TalkRow.event_character[eventTalk_cnt], TalkRow.event_talk[eventTalk_cnt], DialogueType.Speech);

    void StartStory()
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
        // The opening is skipped only when a tutorial takes its place; with no tutorial it plays
        // even if fastSkipOpening is set.
        openingOn = !(tutorialOn && State.fastSkipOpening);
        if (!isFirstRoom)
            Audio.StartPlaylist("OpenTutor");
        StartTable();
    }

    /// <summary>
    /// The timer starts at 0, so the first line waits the full LineDelay. That row is taken as a
    /// line, since only GoToRow looks for commands.
    /// </summary>
    void StartTable() => (act_phase, act_timer, openingCnt) = (RoomPhase.BeforeLine, 0, 0);

    /// <summary>Answers whether the room goes on to read the pointer in this frame.</summary>
    bool StepTable()
    {
        if (act_phase is RoomPhase.BeforeLine or RoomPhase.BeforeBalloon)
            StepLine();
        else if (act_phase != RoomPhase.AwaitingTap)
            return StepTutorialCommand();
        else if (WorldPointer.PressedOnScene && messagePopupOn)
            messagePopup.SetActive(false);
        else if (WorldPointer.PressedOnScene)
        {
            // With no icon picked up the comparison is null == true, which gives false.
            _lineEndedOnIcon = ObjMovingTarget?.Object.Require<Collider>().Contains(WorldPointer.Position) == true;
            AdvanceTable();
        }
        // Stops Update here, so the tap that moved the story on is not read again as a press on a
        // button.
        return false;
    }

    void StepLine()
    {
        act_timer += Time.Delta;
        if (act_phase == RoomPhase.BeforeLine && act_timer > StoryStage.LineDelay)
        {
            _story.IsDark = true;
            _story.ShowSpeaker(Line.character);
            // The same speaker's next line gets its balloon without a further pause. The row
            // before is compared even if it was skipped as blank, so a blank row between brings
            // the pause back, as does every line of a prop's talk.
            var sameSpeaker = IsTablePlaying && openingCnt > 0 && Table[openingCnt - 1].character == Line.character;
            (act_phase, act_timer) = (RoomPhase.BeforeBalloon, sameSpeaker ? StoryStage.BalloonDelay : 0);
        }
        else if (act_phase == RoomPhase.BeforeBalloon && act_timer >= StoryStage.BalloonDelay)
        {
            _story.ShowBalloon(Line);
            act_phase = RoomPhase.AwaitingTap;
        }
    }

    void AdvanceTable()
    {
        _story.EndLine();
        openingCnt++;
        // Blank rows are passed over: with speakers A, blank, B, the count goes from 0 to 2.
        while (openingCnt < Table.Length && Line.character == "")
            openingCnt++;
        GoToRow(StoryStage.LineDelay);
    }

    /// <param name="waited">How much of the pause before a line counts as over.</param>
    void GoToRow(float waited)
    {
        // The end is tested first because Line would index past the table. Only tutorial rows can
        // be commands.
        if (openingCnt >= Table.Length)
            EndTable();
        else
            (act_phase, act_timer) = ((openingOn || endingOn ? null : CommandOf(Line.character)) ?? RoomPhase.BeforeLine, waited);
    }

    void EndTable()
    {
        // The screen stays dark, and the next Update finds gameCleared and loads the finish scene.
        if (endingOn)
        {
            (endingOn, gameCleared) = (false, true);
            return;
        }

        _story.IsDark = false;
        if (openingOn)
        {
            (openingOn, Info.openingDone, act_phase) = (false, true, RoomPhase.Idle);
        }
        else
        {
            // While this is set, Line reads the tutorial table instead of the prop's talk.
            tutorialOn = false;
            StartTalk();
        }

        if (tutorialOn)
            StartTable();
        else
            Audio.StartPlaylist("Lobby");
    }

    void StartTalk()
    {
        eventTalk_cnt = 0;
        ContinueTalk();
    }

    void AdvanceTalk()
    {
        _story.EndLine();
        eventTalk_cnt++;
        // Counts the pause as over, so the next speaker appears on the first frame that adds any
        // time.
        act_timer = StoryStage.LineDelay;
        ContinueTalk();
    }

    void ContinueTalk()
    {
        // A blank speaker ends a talk, whereas a table skips it: A, blank, B speaks only A here.
        if (TalkRow.event_character.ElementAtOrDefault(eventTalk_cnt) is not (null or ""))
        {
            act_phase = RoomPhase.BeforeLine;
            return;
        }

        _story.IsDark = false;
        // Has to come before FinishRoom, whose StartTable sets BeforeLine; the other way round,
        // Idle would overwrite it.
        ReturnToIdle();
        if (Array.TrueForAll(State.outgm_obj, slot => slot.objectLocated))
            FinishRoom();
    }

    /// <summary>The ending, when the room has one, and then the celebration.</summary>
    void FinishRoom()
    {
        (endingOn, gameCleared) = (endingLoaded, !endingLoaded);
        if (!endingOn)
            return;
        StartTable();
        Audio.StartPlaylist("OpenTutor");
    }
}
