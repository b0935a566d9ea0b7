/*
 * Checks a coin's life: how long it lies there, what counts towards its age, and its return to the
 * pool. The tests spawn coins through the world, step time and ask the pool whether a copy is
 * still active.
 */
using System.Numerics;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tests.World;

public sealed class CoinTests : IDisposable
{
    private readonly WorldRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private bool CoinOut => _rig.ActiveCopies(PoolController.PoolType.Coin) > 0;

    [Fact]
    public void An_uncollected_coin_shrinks_away_after_five_seconds_of_play()
    {
        _rig.Play();
        _rig.World.SpawnCoin(new Vector3(2f, 1f, 0f));

        _rig.StepSeconds(4.9);
        Assert.True(CoinOut);
        // This makes 5.3 seconds in all: five of lifetime and the rest for the shrinking.
        _rig.StepSeconds(0.4);

        Assert.False(CoinOut);
    }

    [Fact]
    public void Only_play_ages_a_coin()
    {
        _rig.World.StartGameAnimationDelay = 4f;
        _rig.World.StartGame();
        _rig.World.SpawnCoin(new Vector3(2f, 1f, 0f));

        _rig.StepSeconds(3.9);
        Assert.False(_rig.World.GamePlaying);
        // The run starts after 4 seconds, so of the 8.4 passed by now the coin has aged about 4.4
        // and is still out. One more second takes it past five.
        _rig.StepSeconds(4.5);

        Assert.True(_rig.World.GamePlaying);
        Assert.True(CoinOut);
        _rig.StepSeconds(1);
        Assert.False(CoinOut);
    }

    [Fact]
    public void A_coin_cleared_away_while_it_shrinks_comes_back_whole_in_the_next_run()
    {
        _rig.Play();
        _rig.World.SpawnCoin(new Vector3(2f, 1f, 0f));
        var coin = _rig.Pools.PoolDictionary[PoolController.PoolType.Coin].PooledObjectList.Single(o => o.ActiveInHierarchy);
        coin.GetComponent<Coin>()!.Destroy();
        // One step gets the shrinking under way, so that clearing the game interrupts it.
        _rig.Step();
        _rig.World.ClearGame();
        // The pool hands out its first free copy, so moving this coin to the front makes the next
        // spawn reuse it.
        coin.Transform.SetAsFirstSibling();

        _rig.World.SpawnCoin(new Vector3(-2f, 1f, 0f));
        // Long enough for a shrink left over from the last run to finish and take the coin away.
        _rig.StepSeconds(0.5);

        Assert.True(coin.ActiveInHierarchy);
    }

    [Fact]
    public void A_coin_dropped_on_the_border_shrinks_away_at_once()
    {
        _rig.Play();
        _rig.World.SpawnCoin(new Vector3(0f, -2f, 0f));

        _rig.StepSeconds(0.5);

        Assert.False(CoinOut);
    }
}
