/*
 * Checks how the stage background darkens while an item is aimed and brightens again on a blow or
 * a cancel. The constructor puts the background with its sprite into a bare world and selects it,
 * then each test sends item states through the event manager and lets time run. The result is read
 * back from the sprite's colour.
 */
using Sunvarrow.Foundation;
using Sunvarrow.StageUi;
using Sunvarrow.Tests.Foundation;

namespace Sunvarrow.Tests.StageUi;

public sealed class BoardBackgroundTests : IDisposable
{
    const float Tint = 0.15f;

    readonly BareWorld _game = new();
    readonly SpriteRenderer _picture = new();

    public BoardBackgroundTests()
    {
        // The sprite renderer is kept in a field, so the tests can read the colour that the
        // background component sets on it.
        var background = Scenes.Add(new SceneObject("Background").Having(_picture)).Add(new InGameBackground());
        _game.Step();
        background.OnSelected(1);
    }

    float Brightness => _picture.Color.R;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Aiming_darkens_the_picture_in_a_quarter_second_and_a_blow_brightens_it_whatever_the_game_speed(float scale)
    {
        // A scale of 0 stops game time, so the fade can finish in that case only if it runs on
        // unscaled time.
        Time.Scale = scale;
        Send(ActiveItemState.Casting);
        _game.Run(0.1f);
        // After 0.1 of the 0.25 seconds the picture must be part way, between 0.25 and 0.9, which
        // rules out a jump to the tint.
        Assert.InRange(Brightness, Tint + 0.1f, 0.9f);
        _game.Run(0.2f);
        Assert.Equal(Tint, Brightness, 3);
        Send(ActiveItemState.Hit);
        _game.Run(0.1f);
        Assert.Equal(1, Brightness, 3);
    }

    [Fact]
    public void A_blow_that_begins_holds_the_tint_and_a_cancel_brightens_from_the_full_tint()
    {
        Send(ActiveItemState.Casting);
        _game.Run(0.1f);
        var partWay = Brightness;
        Send(ActiveItemState.StartHit);
        _game.Run(0.3f);
        Assert.Equal(partWay, Brightness);

        Send(ActiveItemState.Cancel);
        // No frame runs between the cancel and this check, so the drop to the full tint has to
        // happen while the event is handled.
        Assert.True(Brightness < partWay, $"{Brightness} should start darker than {partWay}");
        _game.Run(0.07f);
        Assert.Equal(1, Brightness, 3);
    }

    static void Send(ActiveItemState state)
    {
        var e = EventManager.Instance.GetEvent<EvntInGameActiveItemState>();
        e.State = state;
        EventManager.Instance.TriggerEvent(e);
    }
}
