/*
 * Drives widgets as a player would: Show puts content on a canvas, the test feeds presses, drags,
 * scrolls or typing to Input, and stepping _game lets the widgets react before anything is read.
 * Buttons made by Button write their names into _clicks, so the order or absence of clicks is
 * compared as a list. Content shown alone is centred on Middle, and the offsets in the tests are
 * measured from there against the widgets' sizes.
 */
using Sunvarrow.Tests.Foundation;

namespace Sunvarrow.Tests.Engine.Widgets;

public sealed class WidgetTests : IDisposable
{
    static readonly Vector2 Middle = Screen.Center;
    static readonly Color Red = new(1, 0, 0);
    static readonly TextStyle Plain = new(40, Color.White);

    readonly BareWorld _game = new();
    readonly List<string> _clicks = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_button_squashes_at_once_clicks_on_release_and_ends_at_its_own_size()
    {
        var button = Button("a").Scaled(2);
        Show(button);
        // A button of 100 scaled by 2 reaches 100 from its middle, so 99 is just inside the
        // corner. The release at the same point must still click although the button has shrunk
        // meanwhile.
        Input.Press(Middle + new Vector2(99, 99));
        _game.Step();
        Assert.True(button.LocalScale.Y < 2);
        Assert.Empty(_clicks);

        Input.Release(Middle + new Vector2(99, 99));
        _game.Step();
        // The second tap follows at once. Ending at exactly 2 shows that a press never takes a
        // squashed size for the button's own.
        _game.Tap(Middle);
        _game.Run(1);
        Assert.Equal(["a", "a"], _clicks);
        Assert.Equal(new Vector2(2), button.LocalScale);
    }

    [Fact]
    public void A_press_that_slides_off_is_cancelled_or_meets_a_deaf_button_is_no_click()
    {
        var button = Button("a");
        Show(button);
        // The button reaches only 50 from the middle, so this release falls well outside it. The
        // one check at the end covers all three ways to lose a click.
        _game.Drag(Middle, Middle + new Vector2(300, 0));
        Input.Press(Middle);
        _game.Step();
        Input.CancelTouches();
        _game.Step();
        button.Require<Button>().Interactable = false;
        _game.Tap(Middle);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void Only_the_frontmost_target_is_pressed()
    {
        // Added first, yet in front of the plain canvas, because its order is 5. Within it the
        // later child covers the earlier one.
        Scenes.Add(new Canvas(5).With(Button("under"), Button("front")));
        Show(Button("lower canvas").Sized(400, 400));
        Scenes.Add(new CameraCanvas("", 99).With(Button("world").Sized(800, 800)));
        // Each tap falls past the edge of the target before it: 0 hits "front", 150 is beyond its
        // 50 but within the 200 of "lower canvas", and 350 is beyond that but within the 400 of
        // "world". The camera canvas stays behind both others in spite of its 99.
        foreach (var x in (int[])[0, 150, 350])
            _game.Tap(Middle + new Vector2(x, 0));
        Assert.Equal(["front", "lower canvas", "world"], _clicks);
        Assert.False(PointerRouter.IsOverInterface(new Vector2(10)));
    }

    [Fact]
    public void The_release_that_closes_a_panel_still_counts_as_on_the_interface()
    {
        var button = Button("close");
        // The handler hides the button during the very release that clicked it, so by the time of
        // the check nothing lies under the pointer. The answer must hold for that frame and lapse
        // with the next step.
        button.Require<Button>().Clicked += () => button.SetActive(false);
        Show(button);
        _game.Tap(Middle);
        Assert.True(PointerRouter.IsPointerOverInterface);
        _game.Step();
        Assert.False(PointerRouter.IsPointerOverInterface);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(15, 0)]
    [InlineData(0, 40)]
    public void A_press_straight_after_a_click_that_closed_its_panel_reaches_what_now_lies_there(int pause, int aside)
    {
        // The closing button covers the middle of this one. The press comes pause frames after the
        // click, and an aside of 40 is still within the 50 that the closed button reached, so it
        // must not swallow a press there.
        var beneath = Button("beneath").Sized(300, 300);
        Show(beneath);
        var close = Button("close");
        close.Require<Button>().Clicked += () => close.SetActive(false);
        Scenes.Add(new Canvas(5).With(close));
        _game.Tap(Middle);
        _game.Step(pause);

        Input.Press(Middle + new Vector2(aside, 0));
        _game.Step();
        // Read before the release, while the press is still the news of this frame.
        var seen = Input.PointerDown;
        Input.Release(Middle + new Vector2(aside, 0));
        _game.Step(2);
        Assert.Equal(("close beneath", true), (string.Join(' ', _clicks), seen));
        Assert.True(Input.Touches.IsEmpty);
    }

    [Fact]
    public void A_scroll_view_takes_over_a_drag_coasts_and_rests_within_its_range()
    {
        // Twenty buttons of 100 make a list 2000 high in a view of 300, so the position runs from
        // 0 to 1700.
        var list = new StackLayout(horizontal: false).With(Enumerable.Range(0, 20).Select(i => Button($"{i}")));
        var view = ScrollView.Around(list, 100, 300);
        Show(view);
        // The view reaches 150 from the middle, so this tap at 200 falls on a part of the list
        // that is cut off and clicks nothing.
        _game.Tap(Middle - new Vector2(0, 200));
        _game.Drag(Middle, Middle + new Vector2(0, 60));
        Assert.Empty(_clicks);
        _game.Run(3);
        // The drag alone moves the list by 60; at least 100 shows that it coasted on after the
        // release.
        Assert.InRange(view.Position, 100, 400);

        view.NormalizedPosition = 1;
        // Scrolling on from the end must leave the position at 1700. The middle of the view then
        // shows 1700 + 150 = 1850 down the list, which is button 18.
        Input.Scroll(-3);
        _game.Run(3);
        Assert.Equal(1700, view.Position);
        _game.Tap(Middle);
        Assert.Equal(["18"], _clicks);
    }

    [Fact]
    public void Layouts_close_up_around_inactive_children_and_leave_decorations_alone()
    {
        SceneObject a = Button("a"), b = Button("b"), c = Button("c"), badge = Button("badge").Anchored(Anchor.TopRight);
        var row = new StackLayout(horizontal: true, 20).With(a, b, c, badge);
        Show(new StackLayout(horizontal: false) { Padding = new(10) }.With(row));
        b.SetActive(false);
        _game.Step();
        // Without b the row is 100 + 20 + 100 = 220 wide, so a and c stand 60 either side of the
        // middle. The badge is anchored, takes no place in the row and sits on its corner at (110,
        // 50).
        Assert.Equal([new(-60, 0), new(60, 0), new(110, 50)], new[] { a, c, badge }.Select(child => child.Position - Middle));
        // The outer stack adds its padding of 10 on each side to the row's 220 by 100.
        Assert.Equal(new Vector2(240, 120), row.Object.Parent!.Rect.Size);

        var grid = new GridLayout(2, new Vector2(100), new Vector2(10)).With(a, c, Button("d"));
        Show(grid);
        // Cells of 100 with a gap of 10 have their centres 55 from the middle, and a last row with
        // one child is centred.
        Assert.Equal([new(-55, 55), new(55, 55), new(0, -55)], grid.Object.Children.Select(child => child.Position - Middle));
    }

    [Fact]
    public void A_field_takes_typing_only_while_focused()
    {
        var field = new TextField(new Label(Plain)) { MaxLength = 3 }.Sized(200, 80);
        Show(field);
        // Not focused yet, so this 9 is lost, as is the one typed after the tap outside the field.
        // Of "12345" the limit keeps "123", and the backspace leaves "12".
        Type("9");
        _game.Tap(Middle);
        Type("12345");
        _game.PressKey(Key.Backspace);
        _game.Tap(new Vector2(10));
        Type("9");
        Assert.Equal("12", field.Text);
    }

    [Fact]
    public void A_label_follows_its_term_until_given_a_text_and_knows_its_links()
    {
        var label = new Label(Plain) { Term = "Common/yes" }.Sized(600, 100);
        Show(label);
        Assert.Equal("Yes", label.Text);
        Localization.Language = "Spanish";
        Assert.Equal("Sí", label.Text);

        // A text set directly ends the tie to the term: the change of language below must not
        // bring "Yes" back, or the link would be gone.
        label.Text = "plain words <link=\"https://example.org\">linked words</link>";
        Localization.Language = "English";
        // The text is centred, so the linked words lie right of the middle and the plain ones left
        // of it.
        Assert.Equal("https://example.org", label.LinkAt(Middle + new Vector2(100, 0)));
        Assert.Null(label.LinkAt(Middle - new Vector2(100, 0)));
    }

    [Fact]
    public void A_dim_layer_follows_the_camera_and_is_cut_where_a_hole_is_active()
    {
        // The camera stands away from the origin, so a layer that stayed there would leave the
        // corner of the picture white instead of red.
        Scenes.Add(new Camera { Size = 5.4f, Background = Color.White }.At(30, 7));
        // Only the active hole cuts: white shows through at the middle, while the hidden one at
        // 400 leaves the layer red.
        SceneObject open = new SceneObject().Sized(200, 200), shut = new SceneObject().Sized(200, 200).At(400, 0).Hidden();
        Scenes.Add(new CameraCanvas("", 0).With(new CutOutImage(Red) { Holes = [open, shut] }.Stretched(), open, shut));
        _game.Step();
        using var picture = new Snapshot().Paint(_game.World);
        Assert.Equal([Color.White, Red, Red],
            new[] { Middle, Middle + new Vector2(400, 0), new Vector2(2) }.Select(picture.ColorAt));
    }

    [Fact]
    public void A_popup_at_rest_allocates_nothing_to_run_or_to_draw()
    {
        var popup =
            Sunvarrow.Ui.Kit.Popup(Sunvarrow.Ui.Kit.Title("Common/notice"), () => { }, Sunvarrow.Ui.Kit.Well("Common/ok", Sunvarrow.Ui.Kit.Paragraph("Some words")));
        Show(popup);
        popup.SetActive(true);
        // Lets the opening finish, since only a popup at rest is held to allocating nothing. The
        // first painting is likewise kept outside the measured part.
        _game.Run(1);
        using var picture = new Snapshot(480, 270).Paint(_game.World);
        Assert.Equal(0, Allocation.LeastOf(() =>
        {
            _game.Step();
            picture.Paint(_game.World);
        }));
    }

    static void Show(SceneObject content) => Scenes.Add(new Canvas().With(content));

    SceneObject Button(string name) => new Button(() => _clicks.Add(name)).Sized(100, 100);

    void Type(string text)
    {
        Input.Type(text);
        _game.Step();
    }
}
