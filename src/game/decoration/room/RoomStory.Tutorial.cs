namespace Sunvarrow.Decoration;

// The tutorial's command rows, which hand the room to the player for one move each.
sealed partial class RoomStory
{
    /// <summary>From the middle of an add-button to the tip of the arrow over it, in layout units.</summary>
    const float ArrowLift = 60;

    const float FingerSeconds = 1;

    public readonly SceneObject tutorFinger = Decor.Picture("finger").Drawn(Depth.Pointer).Hidden();

    Vector2 blPosStart, blPosEnd;

    /// <summary>The press that ended the last line was on the icon: held on into the lesson's drag, it is that drag.</summary>
    bool _lineEndedOnIcon;

    /// <summary>The phase that a tutorial row starts, if it is a command rather than a line.</summary>
    public static RoomPhase? CommandOf(string character) => character switch
    {
        "21" => RoomPhase.PointAtButton,
        "31" => RoomPhase.ShowDrag,
        "41" => RoomPhase.OpenChoice,
        _ => null,
    };

    /// <summary>Answers whether the player has the room in this frame.</summary>
    bool StepTutorialCommand()
    {
        switch (act_phase)
        {
            case RoomPhase.PointAtButton when Scenes.FindWithTag(RoomTags.AddButton) is { } button:
                notices.ShowArrow(button.Position + new Vector2(0, ArrowLift * Info.gameUIscale));
                HandOver(RoomPhase.AwaitingButton);
                return true;
            case RoomPhase.ShowDrag when pickUp.ObjMovingTarget != null:
                (blPosStart, blPosEnd) = (pickUp.ObjMovingTarget.Object.Position, pickUp.CirclePosition);
                tutorFinger.At(blPosStart).SetActive(true);
                HandOver(RoomPhase.AwaitingIcon);
                if (_lineEndedOnIcon && Input.PointerHeld)
                {
                    pickUp.PressHeld = false;
                    pickUp.Grab(RoomPhase.TutorialDragging);
                }
                _lineEndedOnIcon = false;
                return true;
            case RoomPhase.AwaitingIcon or RoomPhase.TutorialDragging:
                act_timer = (act_timer + Time.Delta) % FingerSeconds;
                tutorFinger.Position = Vector2.Lerp(blPosStart, blPosEnd, act_timer / FingerSeconds);
                return true;
            case RoomPhase.OpenChoice when choices.IsScrolling:
                choices.ActivateSelectBar();
                HandOver(RoomPhase.TutorialChoosing);
                return true;
            case RoomPhase.ButtonTapped or RoomPhase.Dropped or RoomPhase.Chosen:
                tutorFinger.SetActive(false);
                stage.IsDark = true;
                openingCnt++;
                GoToRow(act_timer);
                return false;
            default:
                return act_phase is RoomPhase.AwaitingButton or RoomPhase.TutorialChoosing;
        }
    }

    void HandOver(RoomPhase phase) => (stage.IsDark, act_timer, act_phase) = (false, 0, phase);

    /// <summary>A player who cannot pay for the lesson's prop gets the room back, to go and earn the gems.</summary>
    public void AbandonTutorial()
    {
        if (!tutorialOn)
            return;
        tutorialOn = false;
        tutorFinger.SetActive(false);
        Audio.StartPlaylist("Lobby");
    }
}
