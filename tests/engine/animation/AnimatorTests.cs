namespace Sunvarrow.Tests.Engine.Animation;

public sealed class AnimatorTests : IDisposable
{
    const string Panel = """
        clip Enter .5 then Idle
          Card move Linear 0:0,-100 .5:0,0
          event .5 Opened
        clip Idle 0
        clip Warning 1 loop
          Card scale 2
        clip Tap 1
        clip Exit .5
          Card opacity 0:1 .5:0
          Card active .0:on .5:off
          event .25 Closing
        from Idle to Warning when Low
        from Warning to Idle when !Low
        from any to Tap when Mode=2
        """;

    readonly AnimationStudio _studio = new(("panel.anim", Panel));
    readonly SceneObject _card = new SceneObject("Card").At(10, 20).Scaled(3);
    readonly List<string> _heard = [];
    readonly Animator _animator;

    public AnimatorTests()
    {
        _animator = _studio.Show(new Animator("panel"), _card);
        _animator.EventFired += _heard.Add;
    }

    public void Dispose() => _studio.Dispose();

    [Fact]
    public void Parameters_move_it_between_states_and_unkeyed_properties_go_back_to_rest()
    {
        _animator.SetBool("Low", true);
        _studio.Step(14);
        Assert.Equal("Enter", _animator.State);
        Assert.Equal(-30, _card.LocalPosition.Y, 0.01);

        _studio.Run(0.5f);
        Assert.Equal(("Warning", 6), (_animator.State, _card.LocalScale.X));
        _animator.SetBool("Low", false);
        _studio.Step();
        Assert.Equal(("Idle", 3), (_animator.State, _card.LocalScale.X));
        Assert.Equal(20, _card.LocalPosition.Y, 0.01);

        _animator.SetInteger("Mode", 2);
        _studio.Run(1.1f);
        Assert.Equal(("Tap", true), (_animator.State, _animator.IsFinished));
    }

    [Fact]
    public void An_object_hidden_in_mid_clip_can_be_placed_anew()
    {
        _animator.Object.SetActive(false);
        _card.LocalPosition = new Vector2(0, 500);
        _animator.Object.SetActive(true);
        _studio.Run(1);
        Assert.Equal(500, _card.LocalPosition.Y, 0.01);
    }

    [Fact]
    public void Reactivating_its_object_starts_it_afresh()
    {
        for (int round = 0; round < 2; round++)
        {
            Assert.Equal((1, true), (_card.Opacity, _card.ActiveSelf));
            _studio.Run(1);
            _animator.SetTrigger("Exit");
            _studio.Run(1);
            Assert.Equal((0, false), (_card.Opacity, _card.ActiveSelf));
            _animator.Object.SetActive(false);
            _animator.Object.SetActive(true);
        }
        Assert.Equal(["Opened", "Closing", "Opened", "Closing"], _heard);
    }
}
