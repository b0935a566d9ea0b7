/*
 * Covers the places where GameController works with other components: it takes a progress bar from
 * a PoolController, and it plays the click sound when the player rates the game. Both tests run in
 * an AudioTestScene, whose backend lists the clips played and whose game host lists the pages
 * opened.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Tests.Audio;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tests.Core;

public sealed class GameControllerLinkTests : IDisposable
{
    private readonly AudioTestScene _scene = new();
    private readonly GameController _controller;

    public GameControllerLinkTests()
    {
        _controller = _scene.Game.Add<GameController>();
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_progress_bar_leaves_its_pool_active_at_the_target_plus_the_offset_under_the_container()
    {
        var poolObject = new SceneObject("Pools");
        // The dictionary is filled while the object is inactive, so activation finds the template,
        // Amount and CanGrow in place.
        poolObject.SetActive(false);
        var pools = poolObject.AddComponent<PoolController>();
        pools.PoolDictionary.Add(PoolController.PoolType.Text, new PoolData
        {
            TemplateObject = new Prefab("Bar", parent => new SceneObject("Bar", parent)),
            Amount = 1,
            CanGrow = false,
        });
        poolObject.SetActive(true);
        var container = new SceneObject("Bars");
        container.Transform.Position = new Vector3(-4f, 2f, 0f);
        var target = new SceneObject("Cowboy");
        target.Transform.Position = new Vector3(3f, 1f, 0f);

        var bar = _controller.GetWorldUIProgressBarFromPool(PoolController.PoolType.Text, container.Transform, target.Transform, new Vector3(0f, 1.5f, 0f));

        Assert.NotNull(bar);
        Assert.True(bar.ActiveSelf);
        Assert.Same(container.Transform, bar.Transform.Parent);
        // World position is target plus offset: (3, 1, 0) + (0, 1.5, 0). Applied as a local
        // position under the container it would end at (-1, 4.5, 0).
        Assert.Equal(new Vector3(3f, 2.5f, 0f), bar.Transform.Position);
        // The single bar is still in use and the pool may not grow, so a second request gets null.
        Assert.Null(_controller.GetWorldUIProgressBarFromPool(PoolController.PoolType.Text, container.Transform, target.Transform, Vector3.Zero));
    }

    [Fact]
    public void Rating_the_game_clicks_and_without_a_desktop_store_page_opens_nothing()
    {
        // The phone store addresses are made, but the desktop game is not sold there.
        _controller.ValidateSettings("/p/My Game-2/Assets");
        _scene.Game.Host.Step();

        _controller.RateGame();

        Assert.Equal(["ButtonClick"], _scene.Backend.Shots.Select(s => s.Clip));
        Assert.Empty(_scene.Game.Opened);
    }
}
