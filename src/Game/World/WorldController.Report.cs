using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.World;

public sealed partial class WorldController
{
    private int _stressFactor = 1;
    private int _coinsAtRunStart;

    /// <summary>Multiplies both spawn caps, for stress runs; 1 in the game.</summary>
    public int StressFactor
    {
        get => _stressFactor;
        set => _stressFactor = Math.Max(1, value);
    }

    /// <summary>
    /// Stress runs: every frame the spawners top both lists up to the most the caps let out, so the
    /// field stays full however many beans the bot knocks out.
    /// </summary>
    public bool HoldFieldFull { get; set; }

    /// <summary>The most beans the spawner let out at the highest ramp row reached: the stressed cap plus the one the rule lets past it.</summary>
    public int EnemiesAllowedPeak { get; private set; }

    /// <summary>The most items the spawner let out so far: the stressed cap plus one.</summary>
    public int ItemsAllowedPeak { get; private set; }

    /// <summary>Beans out in the world now.</summary>
    public int ActiveEnemyCount => EnemyObjectList.Count;

    /// <summary>Items out in the world now.</summary>
    public int ActiveItemCount => ItemObjectList.Count;

    /// <summary>The most beans out at once since the controller was created.</summary>
    public int PeakEnemyCount { get; private set; }

    /// <summary>The most items out at once since the controller was created.</summary>
    public int PeakItemCount { get; private set; }

    /// <summary>Raised when a run starts, after the world is cleared.</summary>
    public event Action? RunStarted;

    /// <summary>Raised when play ends and the game-over screens are asked for, whatever screen ends up on top.</summary>
    public event Action? RunEnded;

    /// <summary>Coins gained since the current (or last) run started; only pickups add coins during play.</summary>
    public int CoinsCollectedThisRun => Math.Max(0, (Record?.Coin ?? 0) - _coinsAtRunStart);

    private int StressedCap(int cap) => cap * _stressFactor;

    private void BeginRunReport()
    {
        _coinsAtRunStart = Record?.Coin ?? 0;
        RunStarted?.Invoke();
    }

    private void EndRunReport() => RunEnded?.Invoke();

    // The spawn rule's "at most the cap" lets one more out; a pool that cannot grow stops the loop.
    private void FillField()
    {
        while (EnemyObjectList.Count <= StressedCap(_maxEnemiesAllowed))
        {
            var before = EnemyObjectList.Count;
            SpawnEnemy();
            if (EnemyObjectList.Count == before)
            {
                break;
            }
        }
        while (ItemObjectList.Count <= StressedCap(_maxItemsAllowed))
        {
            var before = ItemObjectList.Count;
            SpawnItem();
            if (ItemObjectList.Count == before)
            {
                break;
            }
        }
    }

    private void NotePeaks()
    {
        EnemiesAllowedPeak = Math.Max(EnemiesAllowedPeak, StressedCap(_maxEnemiesAllowed) + 1);
        ItemsAllowedPeak = Math.Max(ItemsAllowedPeak, StressedCap(_maxItemsAllowed) + 1);
        PeakEnemyCount = Math.Max(PeakEnemyCount, EnemyObjectList.Count);
        PeakItemCount = Math.Max(PeakItemCount, ItemObjectList.Count);
    }
}
