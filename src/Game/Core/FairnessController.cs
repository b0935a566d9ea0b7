namespace ZombieBeanRodeo.Game.Core;

/// <summary>
/// Keeps the saved adaptation value <see cref="SaveGameData.AlphaModifier"/>: it rises after runs
/// below the target score and falls after runs that reach it, in steps that grow over a streak.
/// </summary>
public sealed class FairnessController : Component
{
    // The sum of the steps over a full streak is compared with this fixed scale, not with the delta.
    private const float BaseSumScale = 0.001f;
    private const float BaseStep = 0.1f;

    private int _consecutiveGamesCounter;
    private float _base;
    private int _recentPerformanceDirection;

    static FairnessController()
    {
        InstanceRegistry.Register(() => Instance = null);
    }

    /// <summary>The one controller, once created.</summary>
    public static FairnessController? Instance { get; private set; }

    /// <summary>The score a run should reach; 0 or less switches the controller off.</summary>
    public int TargetScore { get; set; }

    /// <summary>Upper bound of the adaptation value.</summary>
    public float MaximumFairnessModifier { get; set; } = 0.2f;

    /// <summary>Streak length used to size the base.</summary>
    public int MaximumConsecutiveGames { get; set; } = 7;

    /// <summary>Step scale.</summary>
    public float Delta { get; set; } = 0.001f;

    /// <summary>Signed streak: positive counts runs below the target in a row, negative runs at or above it.</summary>
    public int ConsecutiveGamesCounter => _consecutiveGamesCounter;

    /// <summary>Growth factor of the steps.</summary>
    public float Base => _base;

    /// <summary>+1 after a run below the target, -1 after one at or above it, 0 before the first.</summary>
    public int RecentPerformanceDirection => _recentPerformanceDirection;

    /// <summary>The smallest base, in steps of 0.1, whose streak sum reaches the maximum modifier.</summary>
    public static float CalculateBase(int maximumConsecutiveGames, float maximumFairnessModifier)
    {
        if (maximumConsecutiveGames <= 0 || !(maximumFairnessModifier > 0f))
        {
            return 0f;
        }
        float result = 0f;
        while (true)
        {
            result += BaseStep;
            float sum = 0f;
            for (int power = maximumConsecutiveGames; power >= 0; power--)
            {
                sum += MathF.Pow(result, power);
            }
            if (sum * BaseSumScale >= maximumFairnessModifier)
            {
                return result;
            }
        }
    }

    /// <summary>Counts the finished run into the streak, moves the adaptation value and saves.</summary>
    public void AdjustFairness()
    {
        if (TargetScore <= 0 || SaveGameController.Instance is not { } save)
        {
            return;
        }
        var record = save.SaveGameData;
        bool below = record.Score < TargetScore;
        // A change of side resets the streak to 0 rather than starting it at one.
        if (below)
        {
            _consecutiveGamesCounter = _consecutiveGamesCounter >= 0 ? _consecutiveGamesCounter + 1 : 0;
        }
        else
        {
            _consecutiveGamesCounter = _consecutiveGamesCounter <= 0 ? _consecutiveGamesCounter - 1 : 0;
        }
        _recentPerformanceDirection = below ? 1 : -1;
        record.AlphaModifier += Delta * _recentPerformanceDirection * MathF.Pow(_base, Math.Abs(_consecutiveGamesCounter));
        record.AlphaModifier = Math.Clamp(record.AlphaModifier, 0f, MaximumFairnessModifier);
        save.SaveGame();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
        _base = CalculateBase(MaximumConsecutiveGames, MaximumFairnessModifier);
    }
}
