/*
 * Covers how a manager singleton is made, kept and replaced, and how managers and data rows stay
 * apart between worlds. Both tests open a BareWorld first, because Keeper.Instance and
 * DataTableStore.Current answer for whichever world is current.
 */
using Sunvarrow.Data;
using Sunvarrow.Foundation;

namespace Sunvarrow.Tests.Foundation;

public class SingletonTests
{
    sealed class Keeper : Singleton<Keeper>;

    [Fact]
    public void The_first_manager_stays_and_a_destroyed_one_is_replaced()
    {
        using var world = new BareWorld();
        Assert.Null(Keeper.Existing);
        var first = Keeper.Instance;
        // The late duplicate is destroyed on being added, while the first manager keeps its place.
        var second = Scenes.Add(new SceneObject("Second")).Add<Keeper>();

        Assert.Equal("Keeper", first.Object.Name);
        Assert.False(second.IsAlive());
        Assert.Same(first, Keeper.Instance);
        first.Object.Destroy();
        Assert.True(Keeper.Instance.IsAlive());
    }

    [Fact]
    public void Two_worlds_do_not_see_each_other()
    {
        using var one = new BareWorld();
        var keeper = Keeper.Instance;
        new GDEInGameItemData("item_bomb").price = -1;
        DataTableStore.Current.Put<GDEStageData>("map_9001", """{ "move_limit": 7 }""");

        using var other = new BareWorld();
        Assert.NotSame(keeper, Keeper.Instance);
        Assert.True(new GDEInGameItemData("item_bomb").price > 0);
        Assert.Equal(0, new GDEStageData("map_9001").move_limit);

        // Making the first world current again brings back its own manager and row, so opening
        // another world hid them without discarding them.
        one.World.MakeCurrent();
        Assert.Same(keeper, Keeper.Instance);
        Assert.Equal(7, new GDEStageData("map_9001").move_limit);
    }
}
