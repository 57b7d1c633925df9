using Sunvarrow.App;
using Sunvarrow.Decoration;
using Sunvarrow.Ui;

namespace Sunvarrow.Devkit;

/// <summary>Plays the manor by pointer alone: the title, the opening, the carousel, the rooms and their celebrations.</summary>
public sealed class RoomBot(Pilot game, int seed = 0)
{
    const int PatienceSeconds = 180;
    const int FramesBetweenMoves = 6;

    readonly RandomSource _taste = new(seed);

    public VarnholdFrame? Room => game.World.Scenes.Find<VarnholdFrame>();

    /// <summary>The room is idle and nothing covers it, so the next move is the player's own.</summary>
    public bool IsFree =>
        Room is { TakesInput: true, act_phase: RoomPhase.Idle, messagePopupOn: false, gameCleared: false, Options.optionOn: false };

    /// <summary>The add-buttons on show, in the order of their slots.</summary>
    public List<ObjBtnCtrl> Offers =>
        [.. game.World.Scenes.FindAllWithTag(RoomTags.AddButton).Select(button => button.Require<ObjBtnCtrl>())];

    /// <summary>From wherever in the manor the game is, goes on until the player is free in the newest open room.</summary>
    public void Settle() => CarryOnUntil(() => IsFree);

    /// <summary>Does whatever the screen asks for, until something is true.</summary>
    public void CarryOnUntil(Func<bool> done)
    {
        game.World.MakeCurrent();
        var limit = game.World.Time.Frame + PatienceSeconds * Clock.FramesPerSecond;
        while (!done())
        {
            if (game.World.Time.Frame > limit)
                throw new GameFault($"The room bot is stuck in {game.World.Scenes.Active.Name} (phase {Room?.act_phase})");
            Move();
            for (var i = 0; i < FramesBetweenMoves && !done(); i++)
                game.Step();
        }
    }

    /// <summary>Buys the first prop that the gems allow and sits through what follows. False when there is none.</summary>
    public bool PlaceAffordableProp()
    {
        Settle();
        if (Offers.Find(offer => offer.price <= CoreManager.Instance.Gem) is not { } offer)
            return false;
        OpenChoice(offer.type);
        Choose(_taste.Range(0, SaveData.Variants));
        Settle();
        return true;
    }

    /// <summary>Presses Play, which opens the stage's popup or, past the last stage, says so.</summary>
    public void PressPlay()
    {
        Settle();
        game.Tap("Icn_Play");
        game.RunUntil(() => UIManager.Instance.IsOpenLevelInfo() || UIManager.Instance.IsOpenEndstagePopup(), 2);
    }

    public void PickUp(int slot)
    {
        game.Tap(Offers.Find(offer => offer.type == slot) ?? throw new GameFault($"Slot {slot} is not on offer"));
        game.RunUntil(() => Room!.TakesInput, 2);
    }

    public void DragToCircle() => game.Drag(PointOf(RoomTags.Icon), PointOf(RoomTags.Circle));

    /// <summary>Picks a prop up and drops it on its circle, which opens the choice bar.</summary>
    public void OpenChoice(int slot)
    {
        PickUp(slot);
        DragToCircle();
        AwaitChoiceBar();
    }

    public void AwaitChoiceBar()
    {
        game.RunUntil(() => game.World.Scenes.Find<SelectBar>() != null, 2);
        game.Step();
    }

    public void Preview(int variant) => game.Tap($"Slot_{"ABC"[variant]}");

    public void Choose(int variant)
    {
        Preview(variant);
        game.Tap(RoomTags.Ok);
    }

    void Move()
    {
        var scenes = game.World.Scenes;
        if (scenes.FindAll<GuiPanel>().FindLast(panel => panel.IsOpenPanel) is { } panel)
            Dismiss(panel);
        else if (scenes.Find("StartButton") is { } start && scenes.Active.Name == SceneNames.Title)
            game.Tap(start);
        else if (scenes.Find<SelectFrame>() is { selectedScene: > 0 and var card }
            && !CoreManager.Instance.backgroud_sheet[card].canOpen)
            game.Tap("Previous");
        else if (scenes.Active.Name is ManorScenes.Carousel or ManorScenes.Finish)
            game.Tap(Screen.Center);
        else if (Room is { } room && (room.TakesInput || room.tutorialOn))
            MoveIn(room);
    }

    void MoveIn(VarnholdFrame room)
    {
        if (room.Options.optionOn && !room.messagePopupOn)
            game.Tap("Icn_Exit");
        else if (room.messagePopupOn || room.act_phase == RoomPhase.AwaitingTap)
            game.Tap(Screen.Center);
        else if (room.act_phase == RoomPhase.AwaitingButton)
            game.Tap(Offers[0]);
        else if (room.act_phase is RoomPhase.PickedUp or RoomPhase.Dragging or RoomPhase.AwaitingIcon
            or RoomPhase.TutorialDragging)
            DragToCircle();
        else if (room.act_phase is RoomPhase.Choosing or RoomPhase.TutorialChoosing)
            Choose(_taste.Range(0, SaveData.Variants));
    }

    /// <summary>Takes what a reward panel offers, and closes any other.</summary>
    void Dismiss(GuiPanel panel)
    {
        var buttons = panel.Object.GetAllInChildren<Button>()
            .Where(button => button is { IsActiveAndEnabled: true, Interactable: true }).ToList();
        var button = buttons.Find(each => each.Object.Name is "Claim" or "Close" or "Icn_Exit")
            ?? buttons.Find(each => each.Squashes);
        game.Tap(button == null ? Screen.Center : game.ScreenPointOf(button));
    }

    Vector2 PointOf(string tag) =>
        game.ScreenPointOf(game.World.Scenes.FindWithTag(tag) ?? throw new GameFault($"Nothing is tagged {tag}"));
}
