/*
 * Checks how PoolController creates, hands out, grows and takes back pooled copies. MakePools sets
 * up a controller with the pools a test asks for, and the tests then look at both the containers
 * in the scene tree and each pool's PooledObjectList. The rule behind most of them is that a copy
 * counts as free while it sits under its container. Asking for a copy does not remove it, so the
 * caller has to move it to another parent.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tests.World;

public sealed class PoolControllerTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each call of the factory makes a bare object under the given parent, which is enough because
    /// these tests look only at names, parents, activity and position.
    /// </summary>
    private static Prefab Template(string name) => new(name, parent => new SceneObject(name, parent));

    /// <summary>
    /// Builds a controller with the given pools. The object is switched off before the component is
    /// added and switched on only when PoolDictionary is full, because activation is what makes the
    /// pools. With an active object the controller would start on an empty dictionary.
    /// </summary>
    private PoolController MakePools(params (PoolController.PoolType Type, int Amount, bool CanGrow)[] pools)
    {
        var poolObject = new SceneObject("Pool Controller");
        poolObject.SetActive(false);
        var controller = poolObject.AddComponent<PoolController>();
        foreach (var (type, amount, canGrow) in pools)
        {
            controller.PoolDictionary.Add(type, new PoolData { TemplateObject = Template(type.ToString()), Amount = amount, CanGrow = canGrow });
        }
        poolObject.SetActive(true);
        return controller;
    }

    [Fact]
    public void Creation_makes_a_container_per_pool_in_order_with_the_copies_inactive_and_numbered()
    {
        // Coin asks for no copies, which shows that an empty pool still gets its container and
        // keeps its place in the order.
        var pools = MakePools((PoolController.PoolType.Coin, 0, true), (PoolController.PoolType.Item, 3, true));

        Assert.Equal(new[] { "Coin Container", "Item Container" },
            Enumerable.Range(0, pools.Transform.ChildCount).Select(i => pools.Transform.GetChild(i).SceneObject.Name));
        var container = pools.PoolDictionary[PoolController.PoolType.Item].ContainerTransform!;
        var children = Enumerable.Range(0, container.ChildCount).Select(i => container.GetChild(i).SceneObject).ToList();
        Assert.Equal(new[] { "Pool Item (0)", "Pool Item (1)", "Pool Item (2)" }, children.Select(c => c.Name));
        Assert.All(children, c => Assert.False(c.ActiveSelf));
        // The list must hold the very objects under the container, in the same order, and not just
        // as many of them.
        Assert.Equal(children, pools.PoolDictionary[PoolController.PoolType.Item].PooledObjectList);
        Assert.Equal(0, pools.PoolDictionary[PoolController.PoolType.Coin].ContainerTransform!.ChildCount);
    }

    [Fact]
    public void Two_requests_without_moving_the_first_copy_hand_out_the_same_copy()
    {
        var pools = MakePools((PoolController.PoolType.Enemy, 2, true));

        var first = pools.GetPooledObject(PoolController.PoolType.Enemy);
        var second = pools.GetPooledObject(PoolController.PoolType.Enemy);
        // Moving the copy out of the container is what marks it as taken. Only after this does the
        // next request give a different one.
        second!.Transform.SetParent(null);
        var third = pools.GetPooledObject(PoolController.PoolType.Enemy);

        Assert.Same(first, second);
        Assert.NotSame(second, third);
        Assert.False(first!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, true, 2)]
    public void An_empty_container_grows_only_when_the_pool_may(bool canGrow, bool expectCopy, int expectedListCount)
    {
        var pools = MakePools((PoolController.PoolType.Bomb, 1, canGrow));
        // Takes the single copy out, so the next request meets an empty container. A pool that
        // can't grow then returns null and its list stays at 1. One that can makes a second copy
        // and its list goes to 2.
        pools.GetPooledObject(PoolController.PoolType.Bomb)!.Transform.SetParent(null);

        var copy = pools.GetPooledObject(PoolController.PoolType.Bomb);

        Assert.Equal(expectCopy, copy is not null);
        var pool = pools.PoolDictionary[PoolController.PoolType.Bomb];
        Assert.Equal(expectedListCount, pool.PooledObjectList.Count);
        if (copy is not null)
        {
            Assert.False(copy.ActiveSelf);
            // A grown copy is not placed in the container, so it is not handed out again by the
            // next request.
            Assert.NotSame(pool.ContainerTransform, copy.Transform.Parent);
        }
    }

    [Fact]
    public void Returning_keeps_the_world_position_and_return_all_leaves_inactive_copies_where_they_are()
    {
        var pools = MakePools((PoolController.PoolType.Coin, 3, true));
        var elsewhere = new SceneObject("Elsewhere");
        elsewhere.Transform.Position = new System.Numerics.Vector3(5f, 0f, 0f);
        var active = pools.GetPooledObject(PoolController.PoolType.Coin)!;
        active.Transform.SetParent(elsewhere.Transform);
        active.SetActive(true);
        // Set after the move under Elsewhere at (5, 0), so the local position is (-3, 3) while the
        // world position is (2, 3). Returning must keep the world value, not the local one.
        active.Transform.Position = new System.Numerics.Vector3(2f, 3f, 0f);
        // A different copy from the first, since that one has already left the container. It is
        // never activated, and so ReturnAllPooledObjects passes it by.
        var takenNotActivated = pools.GetPooledObject(PoolController.PoolType.Coin)!;
        takenNotActivated.Transform.SetParent(elsewhere.Transform);

        pools.ReturnAllPooledObjects();

        var container = pools.PoolDictionary[PoolController.PoolType.Coin].ContainerTransform!;
        Assert.Same(container, active.Transform.Parent);
        Assert.False(active.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector3(2f, 3f, 0f), active.Transform.Position);
        Assert.Same(elsewhere.Transform, takenNotActivated.Transform.Parent);
    }

    [Fact]
    public void A_second_controller_destroys_itself_and_makes_no_pools()
    {
        var first = MakePools((PoolController.PoolType.Coin, 1, true));
        var second = MakePools((PoolController.PoolType.Coin, 2, true));
        _game.Host.Step();

        Assert.Same(first, PoolController.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
        // MakePools has put the Coin entry in the second controller's dictionary, so the entry is
        // there to read. Its empty list shows that none of the two copies were made.
        Assert.Empty(second.PoolDictionary[PoolController.PoolType.Coin].PooledObjectList);
    }
}
