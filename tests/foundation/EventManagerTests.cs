/*
 * Checks how long EventManager keeps a listener, in what order listeners hear, and when a record
 * can be handed out again. Ear components write their names into the shared _heard list; Send
 * clears it, triggers one event and joins the names, so a delivery reads as a string. TriggerEvent
 * delivers at once, while QueueEvent waits for the world to step. Each test makes its BareWorld
 * before it touches Bus.
 */
using Sunvarrow.Foundation;

namespace Sunvarrow.Tests.Foundation;

public class EventManagerTests
{
    sealed class Ear(string name, List<string> heard) : Component
    {
        /// <summary>
        /// Runs inside the delivery, after the name is noted, so a test can change the listeners
        /// while they are being called.
        /// </summary>
        public Action? Then;

        public void OnEvent(EvntHeartEvent record)
        {
            heard.Add(name);
            Then?.Invoke();
        }
    }

    readonly List<string> _heard = [];

    static EventManager Bus => EventManager.Instance;

    [Fact]
    public void Listeners_live_as_long_as_their_first_registration_says()
    {
        using var world = new BareWorld();
        var (plain, once, permanent) = (NewEar("plain"), NewEar("once"), NewEar("permanent"));
        Bus.AddListener<EvntHeartEvent>(plain.OnEvent);
        // Plain is already registered, so this neither makes it permanent nor lets it hear twice:
        // RemoveAll below still drops it.
        Bus.AddListenerPermanent<EvntHeartEvent>(plain.OnEvent);
        Bus.AddListenerOnce<EvntHeartEvent>(once.OnEvent);
        Bus.AddListenerPermanent<EvntHeartEvent>(permanent.OnEvent);
        // Has no effect on a permanent listener, which goes on hearing in every Send below.
        Bus.RemoveListener<EvntHeartEvent>(permanent.OnEvent);

        Assert.Equal("plain once permanent", Send());
        Assert.Equal("plain permanent", Send());
        Bus.RemoveAll();
        // The earlier one-time registration is spent and leaves no trace, so this ear now hears
        // both times.
        Bus.AddListener<EvntHeartEvent>(once.OnEvent);
        Assert.Equal("permanent once", Send());
        Assert.Equal("permanent once", Send());
    }

    [Fact]
    public void A_permanent_listener_ends_with_its_component()
    {
        using var world = new BareWorld();
        var slot = NewEar("slot");
        Bus.AddListenerPermanent<EvntHeartEvent>(slot.OnEvent);
        slot.Object.Destroy();

        Assert.Equal("", Send());
        // With its component destroyed the type has no listener left, and QueueEvent answers
        // false.
        Assert.False(Bus.QueueEvent(Bus.GetEvent<EvntHeartEvent>()));
    }

    [Fact]
    public void After_a_scene_change_the_permanent_listeners_hear_first_in_the_order_they_came()
    {
        using var world = new BareWorld();
        var (dead, first, second, later) = (NewEar("dead"), NewEar("first"), NewEar("second"), NewEar("later"));
        Bus.AddListenerPermanent<EvntHeartEvent>(dead.OnEvent);
        Bus.AddListenerPermanent<EvntHeartEvent>(first.OnEvent);
        dead.Object.Destroy();
        Bus.RemoveAll();
        Bus.AddListener<EvntHeartEvent>(later.OnEvent);
        Bus.AddListenerPermanent<EvntHeartEvent>(second.OnEvent);

        // Up to here the order is first, later, second. This drops later and closes the gap, so
        // when later registers again it comes after both permanent ones.
        Bus.RemoveAll();
        Bus.AddListener<EvntHeartEvent>(later.OnEvent);

        Assert.Equal("first second later", Send());
    }

    [Fact]
    public void Changes_made_during_a_delivery_count_from_the_next()
    {
        using var world = new BareWorld();
        var (first, removed, added) = (NewEar("first"), NewEar("removed"), NewEar("added"));
        // In the first delivery the removed ear still hears and the added one does not yet. The
        // action runs again in the second, where it finds nothing left to remove.
        first.Then = () =>
        {
            Bus.RemoveListener<EvntHeartEvent>(removed.OnEvent);
            Bus.AddListenerOnce<EvntHeartEvent>(added.OnEvent);
        };
        Bus.AddListener<EvntHeartEvent>(first.OnEvent);
        Bus.AddListener<EvntHeartEvent>(removed.OnEvent);

        Assert.Equal("first removed", Send());
        Assert.Equal("first added", Send());
    }

    [Fact]
    public void A_listener_can_send_the_type_it_is_hearing()
    {
        using var world = new BareWorld();
        List<int> heard = [];
        // Turn 2 is sent from within turn 1 and reaches both listeners before turn 1 gets to the
        // second, hence 2 before 1. The nested call must be given a record of its own: sharing one
        // would overwrite the outer turn and give 2 twice.
        Bus.AddListener<EvntInGameResultTurnUsed>(record =>
        {
            if (record.turn == 1)
                Trigger(2);
        });
        Bus.AddListener<EvntInGameResultTurnUsed>(record => heard.Add(record.turn));

        Trigger(1);
        Assert.Equal([2, 1], heard);

        static void Trigger(int turn)
        {
            var record = Bus.GetEvent<EvntInGameResultTurnUsed>();
            record.turn = turn;
            Bus.TriggerEvent(record);
        }
    }

    [Fact]
    public void A_record_that_nobody_hears_stays_taken_until_the_scene_changes()
    {
        using var world = new BareWorld();
        var refused = Bus.GetEvent<EvntHeartEvent>();

        // Nobody listens, so the record is refused, but it does not become free: the next GetEvent
        // gives another one until RemoveAll releases it.
        Assert.False(Bus.QueueEvent(refused));
        Assert.NotSame(refused, Bus.GetEvent<EvntHeartEvent>());
        Bus.RemoveAll();
        Assert.Same(refused, Bus.GetEvent<EvntHeartEvent>());
    }

    /// <summary>
    /// A frame delivers one more than the limit: 2 gives 3, 6, 9 and then the last one, and 0 still
    /// gives one a frame. Without the limit all ten arrive in the first frame.
    /// </summary>
    [Theory]
    [InlineData(false, 0, new[] { 10, 10 })]
    [InlineData(true, 2, new[] { 3, 6, 9, 10 })]
    [InlineData(true, 0, new[] { 1, 2 })]
    public void The_queue_is_delivered_frame_by_frame_within_its_limit(bool limited, int limit, int[] heardAfterEachFrame)
    {
        using var world = new BareWorld();
        (Bus.LimitQueueProcessing, Bus.ProcessingLimitPerTick) = (limited, limit);
        Bus.AddListener<EvntHeartEvent>(NewEar("ear").OnEvent);
        for (var i = 0; i < 10; i++)
            Bus.QueueEvent(Bus.GetEvent<EvntHeartEvent>());

        Assert.Empty(_heard);
        foreach (var expected in heardAfterEachFrame)
        {
            world.Step();
            // The list is not cleared between frames, so the expected numbers are running totals.
            Assert.Equal(expected, _heard.Count);
        }
    }

    [Fact]
    public void Steady_sending_allocates_nothing()
    {
        using var world = new BareWorld();
        var heard = 0;
        Bus.AddListener<EvntHeartEvent>(_ => heard++);

        Assert.Equal(0, Allocation.LeastOf(() =>
        {
            Bus.TriggerEvent(Bus.GetEvent<EvntHeartEvent>());
            Bus.QueueEvent(Bus.GetEvent<EvntHeartEvent>());
            world.Step();
        }));
        // Each run hears two events, one triggered and one queued and delivered by the step, so 4
        // means that the measured action ran twice and no event was lost.
        Assert.Equal(4, heard);
    }

    /// <summary>
    /// Every ear gets a scene object of its own, so destroying one leaves the others listening.
    /// </summary>
    Ear NewEar(string name) => Scenes.Add(new SceneObject(name)).Add(new Ear(name, _heard));

    string Send()
    {
        _heard.Clear();
        Bus.TriggerEvent(Bus.GetEvent<EvntHeartEvent>());
        return string.Join(' ', _heard);
    }
}
