/*
 * Checks that ObjectPool reuses returned objects, refuses strangers, and copes with lists that
 * change while they are emptied. Pooled counts its spawns and returns, and its OnReturn hook lets
 * a test act in the middle of a return. Each test makes its own pool in a fresh run.
 */
using Amalgo.Framework;
using Amalgo.Tests.Support;

namespace Amalgo.Tests.Framework;

public class PoolTests
{
    sealed class Pooled : ReusableObject, IGameBehavior
    {
        public int Spawns { get; private set; }

        public int Returns { get; private set; }

        public Action? OnReturn { get; set; }

        public override void OnSpawn() => Spawns++;

        public override void OnUnSpawn()
        {
            base.OnUnSpawn();
            Returns++;
            // Runs after the count has gone up, so a hook sees the return as already counted.
            OnReturn?.Invoke();
        }

        public bool GameUpdate() => true;
    }

    /// <summary>
    /// The template's name is also the pool's key and the end of its node's name, Pool-Thing.
    /// </summary>
    static readonly Template<Pooled> Thing = new("Thing", node => node.Add<Pooled>());

    static ObjectPool MakePool(GameRun run) => run.World.Create("Pool").Add<ObjectPool>();

    [Fact]
    public void A_returned_object_is_the_one_that_the_next_spawn_yields()
    {
        using GameRun run = GameRun.Start();
        ObjectPool pool = MakePool(run);

        Pooled first = pool.Spawn(Thing);
        Assert.NotNull(run.World.Find("Pool-Thing"));
        Assert.True(first.Node.ActiveInHierarchy);
        Assert.Equal(1, first.Spawns);

        pool.UnSpawn(first);
        Assert.False(first.Node.ActiveSelf);
        Pooled again = pool.Spawn(Thing);
        Assert.Same(first, again);
        Assert.Equal(2, again.Spawns);

        // The first object is still out, so the pool has to make another; its list then holds
        // both, as it keeps objects that are in use.
        Pooled second = pool.Spawn(Thing);
        Assert.NotSame(first, second);
        Assert.Equal(2, pool.Pools["Thing"].m_objects.Count);
    }

    [Fact]
    public void Returning_an_object_that_no_pool_holds_is_an_error_and_changes_nothing()
    {
        using GameRun run = GameRun.Start();
        ObjectPool pool = MakePool(run);
        // The message has to be announced before UnSpawn logs it.
        run.Host.ExpectError("对象池中没有这个物体");
        Pooled stray = run.World.Create("Stray").Add<Pooled>();
        pool.UnSpawn(stray);
        Assert.True(stray.Node.ActiveSelf);
        Assert.Equal(0, stray.Returns);
    }

    [Fact]
    public void Emptying_a_list_returns_every_entry_even_when_return_hooks_change_the_list()
    {
        using GameRun run = GameRun.Start();
        ObjectPool pool = MakePool(run);
        var list = new GameBehaviorCollection();
        var things = new List<Pooled>();
        for (int i = 0; i < 4; i++)
        {
            Pooled p = pool.Spawn(Thing);
            things.Add(p);
            list.Add(p);
        }

        // Each one takes itself out of the list as it goes, as an enemy does.
        foreach (Pooled p in things)
        {
            Pooled self = p;
            p.OnReturn = () => list.Remove(self);
        }

        // Each return shortens the list. A plain forward loop would skip entries: once entry 0 is
        // gone, the old entry 1 sits at 0 and index 1 is already the third. The count of one
        // return each also rules out double returns.
        list.RemoveAll();
        Assert.Equal(0, list.Count);
        Assert.All(things, p => Assert.Equal(1, p.Returns));
    }
}
