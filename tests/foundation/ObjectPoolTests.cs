/*
 * Checks how ObjectPoolManager preloads objects, hands them out, parks them again and lets go of
 * dead ones. Start builds a world from the small table in Assets and a few templates, and must run
 * before Pools is used. Get hands out an object already marked as occupied, Take also places it
 * under a parent, and Return or the end of a lifespan parks it for the next Get.
 */
using System.Runtime.CompilerServices;
using Sunvarrow.App;
using Sunvarrow.Foundation;

namespace Sunvarrow.Tests.Foundation;

public class ObjectPoolTests
{
    /// <summary>
    /// Entries that name no category take "Toys" from the defaults. Group zero preloads 3 balls, 2
    /// kites and 1 doll, six in all; the drums belong to group 1, and the lost toy asks for none.
    /// </summary>
    static readonly AssetStore Assets = GameApp.Assets.With(("gde_data/object_pool.json", """
        {
          "_defaults": { "category": "Toys" },
          "op_Ball": { "prefab_name": "Ball", "pre_load_count": 3 },
          "op_Kite": { "prefab_name": "Kite", "pre_load_count": 2 },
          "op_Drum": { "prefab_name": "Drum", "pre_load_count": 5, "load_group_id": 1 },
          "op_Doll": { "prefab_name": "Doll", "pre_load_count": 1 },
          "op_Lost": { "prefab_name": "Lost" }
        }
        """));

    static ObjectPoolManager Pools => ObjectPoolManager.Instance;

    [Fact]
    public void The_preload_makes_group_zero_and_rests_once_past_its_limit()
    {
        using var world = Start();
        // The limit is looked at between entries, not between objects: 3 balls stay below 4, the 2
        // kites bring the count to 5 and cause the rest, and the doll follows on the next call.
        Pools.LoadingCountPerTick = 4;
        var preload = Pools.InitializePoolObjects();

        Assert.True(preload.MoveNext());
        Assert.Equal(5, Pools.Object.GetAllInChildren<ObjectPoolEntry>().Count());
        Assert.False(preload.MoveNext());
        Assert.Equal(6, Pools.Object.GetAllInChildren<ObjectPoolEntry>().Count());
    }

    [Fact]
    public void Objects_are_handed_out_in_turn_and_the_pool_grows_only_when_it_must()
    {
        using var world = Start();
        BareWorld.Drain(Pools.InitializePoolObjects());
        SceneObject[] parked = [.. Pools.Object.Find("Toys/Ball")!.Children];

        Assert.Equal(parked, [Pools.Get("Ball")!, Pools.Get("Ball")!, Pools.Get("Ball")!]);
        Array.ForEach(parked, Pools.Return);
        // The pool must skip a parked object that was destroyed. With the other two in use, the
        // next Get has to make a new one.
        parked[1].Destroy();
        Assert.Equal([parked[0], parked[2]], [Pools.Get("Ball")!, Pools.Get("Ball")!]);
        var extra = Pools.Get("Ball")!;
        Assert.DoesNotContain(extra, parked);
        Assert.True(extra.Require<ObjectPoolEntry>().Occupied);
    }

    [Fact]
    public void A_returned_object_is_parked_with_only_its_scale_kept()
    {
        using var world = Start();
        var ball = Take(Scenes.Add(new SceneObject("Table").At(5, 5))).Object.At(3, 4).Rotated(30).Scaled(2);
        Assert.True(ball.ActiveInHierarchy);

        Pools.Return(ball);
        Assert.Equal("ObjectPoolManager/Toys/Ball/Ball", ball.Path);
        // The scale of 2 survives the return, so the next user receives the object at the size the
        // last one left.
        Assert.Equal((false, Vector2.Zero, 0f, new Vector2(2)), (ball.ActiveSelf, ball.Position, ball.Rotation, ball.LocalScale));
    }

    [Fact]
    public void A_lifespan_returns_the_object_but_never_from_its_next_user()
    {
        using var world = Start();
        var table = Scenes.Add(new SceneObject("Table"));
        var ball = Take(table);
        ball.AssignLifespan(1);
        // Returned and taken again before its second is over: the first user's lifespan must not
        // take the ball from the second, even after two seconds.
        Pools.Return(ball);
        Assert.Same(ball, Take(table));
        world.Run(2);
        Assert.True(ball.Occupied);

        ball.AssignLifespan(1);
        world.Run(1);
        Assert.False(ball.Occupied);
    }

    [Fact]
    public void An_unknown_name_gives_nothing_and_a_missing_template_is_logged()
    {
        using var world = Start();
        // A name missing from the table gives null in silence; one that is listed but has no
        // template gives null and an error.
        var errors = world.ExpectErrors(() =>
        {
            Assert.Null(Pools.Get("Unheard"));
            Assert.Null(Pools.Get("Lost"));
        });
        Assert.Equal(["Fail Load prefab Lost"], errors);
    }

    [Fact]
    public void Objects_that_died_in_use_with_their_scene_are_let_go_and_the_parked_ones_kept()
    {
        using var world = Start();
        BareWorld.Drain(Pools.InitializePoolObjects());
        var table = Scenes.Add(new SceneObject("Table"));
        var died = TakeAll(table);
        // Takes the three balls in use down with it, while the one returned in TakeAll is parked
        // under the pool and survives.
        table.Destroy();
        world.Run(1);

        Pools.ForgetLastScene();
        // The second collection frees what had to wait for finalizers. After that a live target
        // would mean that something still holds the dead ball.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(died.IsAlive);
        var ball = Pools.Get("Ball")!;
        Assert.False(ball.IsDestroyed);
    }

    /// <summary>
    /// Kept out of line so that its local references are gone when it returns; inlined, they could
    /// keep the balls alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference TakeAll(SceneObject table)
    {
        var taken = Enumerable.Range(0, 3).Select(_ => Take(table)).ToList();
        Pools.Return(Take(table).Object);
        return new WeakReference(taken[0].Object);
    }

    [Fact]
    public void Reuse_allocates_nothing()
    {
        using var world = Start();
        var table = Scenes.Add(new SceneObject("Table"));
        // Fills the pool beforehand, so that making the objects is not measured.
        Pools.LoadGameObject("Toys", "Ball");
        Assert.Equal(0, Allocation.LeastOf(() =>
        {
            Take(table).AssignLifespan(0.1f);
            // Runs past the lifespan of 0.1, so the ball is parked again before the action repeats
            // and no new one is needed.
            world.Run(0.2f);
        }));
    }

    static BareWorld Start()
    {
        var catalog = new Catalog();
        // "Lost" gets no template here, which the test of the missing template relies on.
        foreach (var name in new[] { "Ball", "Kite", "Drum", "Doll" })
            catalog.AddTemplate($"Prefabs/Toys/{name}", () => new ObjectPoolEntry());
        return new BareWorld(Assets, catalog);
    }

    static ObjectPoolEntry Take(SceneObject parent)
    {
        var entry = Pools.Get("Ball")!.Require<ObjectPoolEntry>();
        entry.Use(parent);
        return entry;
    }
}
