/*
 * Checks two small view components: the one that opens links tapped in a label, and the one that
 * passes animation events up the scene tree. Both tests build a tiny scene in a BareWorld, act on
 * it, and read the outcome from Host.LastOpenedUrl, the receiver or the logged errors.
 */
using Sunvarrow.Foundation;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.Foundation;

public class ViewTests
{
    sealed class Receiver : Component, IAnimationEventHandler
    {
        public string? Heard;

        public void OnAnimationEvent(string eventName) => Heard = eventName;
    }

    /// <summary>
    /// The file link is well formed, yet tapping it must leave LastOpenedUrl null, just as plain
    /// text does.
    /// </summary>
    [Theory]
    [InlineData("<link=\"https://example.com/terms\">Terms</link>", "https://example.com/terms")]
    [InlineData("<link=\"file:///etc/passwd\">Terms</link>", null)]
    [InlineData("Terms", null)]
    public void A_click_opens_only_a_web_or_mail_link(string text, string? opened)
    {
        using var world = new BareWorld();
        var label = Kit.Body();
        label.Text = text;
        label.Rect.Size = new Vector2(400, 100);
        Scenes.Add(new SceneObject("Ui").Having(new Canvas(0)).With(label.Object.Having(new OpenTmpHyperlinks())));
        world.Step();

        world.Tap(label);
        Assert.Equal(opened, Host.LastOpenedUrl);
    }

    [Fact]
    public void An_animation_event_goes_up_the_tree_and_is_an_error_when_nothing_hears_it()
    {
        using var world = new BareWorld();
        var (receiver, heard, unheard) = (new Receiver(), new AnimationEventListener(), new AnimationEventListener());
        // Here the listener sits below the receiver, so the event has a handler to climb to. The
        // second listener is added alone, and its event must log exactly one error.
        Scenes.Add(receiver.Object.With(heard));
        Scenes.Add(unheard);

        heard.OnEvent("Hit");
        Assert.Equal("Hit", receiver.Heard);
        Assert.Single(world.ExpectErrors(() => unheard.OnEvent("Hit")));
    }
}
