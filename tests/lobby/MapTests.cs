/*
 * Checks how the lobby map answers to touch: dragging, gliding, stopping at its edge, lying still
 * under panels, and animals reacting to a tap. Most tests read layer positions before and after
 * simulated input, with time moved on by Run. Layer 3 is the ground, and layers 2 and 1 lie behind
 * it and move less.
 */
using Sunvarrow.Foundation;
using Sunvarrow.Lobby;
using static Sunvarrow.Tests.Lobby.TestLobby;

namespace Sunvarrow.Tests.Lobby;

public class MapTests
{
    static readonly Vector2 Sky = new(1500, 640);

    /// <summary>
    /// Reads the local position, so it shows the shift of the layer itself within its parent.
    /// </summary>
    static float LayerX(int layer) => Chapter.Object.Find($"Env/{layer}")!.LocalPosition.X;

    /// <summary>
    /// A flick of 0.5 is too weak and gives 0, while 3 is raised to the slowest glide, 50. 60
    /// passes unchanged, and -300 is cut to -80 with its direction kept.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(3, 50)]
    [InlineData(60, 60)]
    [InlineData(-300, -80)]
    public void A_flick_starts_between_the_slowest_and_the_fastest_glide(float flick, float speed) =>
        Assert.Equal(speed, new LobbyManager().CalculateAutoScrollSpeed(flick));

    [Fact]
    public void The_ground_keeps_up_with_a_drag_the_distance_lags_and_a_resting_finger_leaves_no_glide()
    {
        using var game = Open(cleared: 0);
        var (far, middle, ground) = (LayerX(1), LayerX(2), LayerX(3));

        Input.Press(Sky);
        Input.Move(Sky - new Vector2(200, 30));
        // The finger rests for 0.3 seconds before it lifts, so the earlier movement must no longer
        // count as a flick. The run after the release would reveal any glide.
        game.Run(0.3f);
        Input.Release(Sky - new Vector2(200, 30));
        game.Run(0.5f);

        Assert.Equal(-200, LayerX(3) - ground, 0.5f);
        // For 200 units of drag the middle layer moves 36 and the far one 10, which is 18 and 5
        // percent of the ground.
        Assert.Equal(-36, LayerX(2) - middle, 0.5f);
        Assert.Equal(-10, LayerX(1) - far, 0.5f);
        Assert.True(Chapter.GetLevelTransform(1, out var slot));
        // The marker must travel with the slot of its stage while the ground moves.
        Assert.Equal(slot.Position.X, Scenes.Find<MyLocationIndicator>()!.Object.Position.X, 0.001f);
    }

    [Fact]
    public void A_flick_glides_to_a_stop_and_the_edge_of_the_map_holds()
    {
        using var game = Open(cleared: 0);
        var (far, start) = (LayerX(1), LayerX(3));
        // The map opens at its edge, so a drag to the right has nowhere to go, and both layers
        // must be back where they began.
        game.Drag(Sky, Sky + new Vector2(300, 0));
        game.Run(1.5f);
        Assert.Equal(far, LayerX(1), 0.01f);
        Assert.Equal(start, LayerX(3), 0.01f);

        game.Drag(Sky, Sky - new Vector2(100, 0), frames: 10);
        game.Run(1.5f);
        var stop = LayerX(3);
        game.Run(0.5f);

        // The finger covers only 100 units, so a shift of 200 or more proves that the map glided
        // on after the release.
        Assert.InRange(start - stop, 200, 500);
        Assert.Equal(stop, LayerX(3));
    }

    [Fact]
    public void The_map_lies_still_under_a_panel_and_for_a_moment_after_it()
    {
        using var game = Open(cleared: 0);
        var start = LayerX(3);
        game.Tap("paw");
        game.Drag(Screen.Center, Screen.Center - new Vector2(200, 0));
        game.PressKey(Key.Back);
        Assert.False(Menus.IsOpenLobbyMenu());
        // This drag follows directly on the closing of the panel and must be ignored. The same
        // drag repeated afterwards moves the map.
        game.Drag(Sky, Sky - new Vector2(200, 0));
        Assert.Equal(start, LayerX(3));

        game.Drag(Sky, Sky - new Vector2(200, 0));
        Assert.True(LayerX(3) < start);
    }

    [Fact]
    public void The_press_that_opened_the_shop_does_not_drag_the_map_once_the_shop_is_closed()
    {
        using var game = Open(cleared: 0);
        var start = LayerX(3);
        var button = game.ScreenPointOf(Scenes.Find("Gold")!);
        // A drag from a point to itself is a press and release on the gold button, which opens the
        // shop.
        game.Drag(button, button);
        game.Run(1);
        Assert.True(Menus.IsOpenLobbyMenu());
        game.PressKey(Key.Back);
        game.Run(1);
        Assert.False(Menus.IsOpenLobbyMenu());

        // If the press on the button were still remembered as the start of a drag, this tap would
        // shift the map by the distance between the two points.
        game.Tap(Sky);
        game.Run(1);

        Assert.Equal(start, LayerX(3));
    }

    [Fact]
    public void A_touched_animal_stirs_and_calls()
    {
        using var game = WithAnimal("an_emu_1", trap: 1);
        var (animal, sounds) = (Chapter.GetAnimalSignController(2)!, RecordSounds());
        var figure = animal.Object.GetInChildren<Skeleton>()!;

        game.Tap(animal);

        // The touch clip plays with the trap still attached, so a tap stirs the animal without
        // freeing it. Afterwards it returns to its idle clip.
        Assert.Equal(("touch", "Trap"), (figure.CurrentClip, figure.GetAttachment("Trap")));
        Assert.Contains("Animal_Emu", sounds, StringComparer.OrdinalIgnoreCase);
        game.RunUntil(() => figure.CurrentClip == "idle1", limitSeconds: 3);
    }

    [Fact]
    public void A_crab_whose_variant_is_none_keeps_its_own_shell()
    {
        using var game = WithAnimal("an_crab_1", variant: "none");
        Menus.ShowAnimalDetailInfo("an_crab_1", 2);

        // The shell is chosen both on the map and in the details popup, so the two are checked
        // together.
        SceneObject[] places = [Chapter.GetAnimalSignController(2)!, Scenes.Find("an_crab")!];

        Assert.All(places.Select(place => place.GetInChildren<SpineAttachmentSelector>()!),
            shell => Assert.Equal("default", shell.GetSkeleton()!.GetAttachment(shell.TargetSlot)));
    }
}
