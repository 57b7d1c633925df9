namespace Sunvarrow.Decoration;

/// <summary>
/// The two notices a room may show, the gem reward's and the one about missing gems, and the arrow that points at a
/// button: at the play button for a while after the player could not pay, or where the tutorial wants a tap.
/// </summary>
sealed class RoomNotices(RoomBars bars)
{
    const float PlayHintSeconds = 5;

    public readonly SceneObject messagePopup = Notice("MessagePopup", "String/room_no_gems_title", "String/room_no_gems");
    public readonly SceneObject jewelPopup = Notice("JewelPopup", "String/room_gems_title", "String/room_gems");

    public readonly SceneObject tutorArrow = new SceneObject("TutorialArrow").Drawn(Depth.Pointer).Hidden()
        .With(Decor.Picture("pointer").Having(new Sway(12, 0, 0.7f)));

    float nomoneyTimer;

    public bool messagePopupOn => messagePopup.ActiveSelf;
    public bool jewelPopupOn => jewelPopup.ActiveSelf;

    // Any tap closes a notice, so its buttons are the faces of that tap and need no handlers of their own.
    static SceneObject Notice(string name, string title, string message) =>
        RoomOptions.Overlay(name, Kit.Panel(Kit.Title(title), null,
                Kit.Box(200, 170, Kit.Rays(340), Kit.Icon(170, "Icons/Common/gem")),
                Kit.Body(message, 700, 110, 42),
                Kit.ButtonFace(Tone.Green, 300, 110, Kit.Text("Common/ok", Kit.StyleOn(Tone.Green, 48), 240, 66)))
            .With(Kit.RoundFace("close", Tone.Coral, 116).Anchored(Anchor.TopRight, -10, -48)));

    /// <summary>Puts away the gem reward's notice, or else the one about missing gems.</summary>
    public void CloseNotice()
    {
        if (jewelPopupOn)
        {
            jewelPopup.SetActive(false);
            SaveData.Instance.giveJewelRewardOn = false;
        }
        else
            messagePopup.SetActive(false);
    }

    public void ExplainMissingGems()
    {
        messagePopup.SetActive(true);
        nomoneyTimer = PlayHintSeconds;
        ShowArrow(bars.AbovePlayButton);
    }

    public void PointAtPlayButton()
    {
        if (nomoneyTimer <= 0)
            return;
        if ((nomoneyTimer -= Time.Delta) <= 0)
            HideArrow();
        else
            tutorArrow.Position = bars.AbovePlayButton;
    }

    public void ShowArrow(Vector2 tip) => tutorArrow.At(tip).SetActive(true);

    public void HideArrow() => tutorArrow.SetActive(false);
}
