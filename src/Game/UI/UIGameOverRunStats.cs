using System.Globalization;
using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.Audio;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>
/// The game-over board's line under the summary: the run's score and the coins it earned count up,
/// and a run that beat the best so far gets a "New best!" stamp that thumps in and keeps pulsing.
/// Everything runs on real time: the game is paused behind the board.
/// </summary>
public sealed class UIGameOverRunStats : Component
{
    private const float CountSeconds = 0.5f;
    private const float StampDelay = 0.15f;
    private const float StampSeconds = 0.3f;
    private static readonly Vector3 CountPunch = new(0.25f, 0.25f, 0f);

    private int _shownScore;
    private int _shownCoins;
    private Action? _writeScore;
    private Action? _writeCoins;
    private Action? _stampLanded;

    /// <summary>The run's score.</summary>
    public RichTextLabel? ScoreLabel { get; set; }

    /// <summary>The coins the run earned.</summary>
    public RichTextLabel? CoinLabel { get; set; }

    /// <summary>The "New best!" stamp; hidden unless the run set a new best.</summary>
    public RectTransform? NewBestStamp { get; set; }

    /// <summary>True when the last board showed the stamp.</summary>
    public bool NewBestShown => NewBestStamp?.SceneObject.ActiveSelf ?? false;

    /// <summary>Shows a run: both numbers count up from 0, and the stamp comes in for a new best.</summary>
    public void Show(int score, int coins, bool newBest)
    {
        CountUp(ScoreLabel, () => _shownScore, v => _shownScore = v, score, _writeScore ??= WriteScore);
        CountUp(CoinLabel, () => _shownCoins, v => _shownCoins = v, coins, _writeCoins ??= WriteCoins);
        if (NewBestStamp is not { } stamp)
        {
            return;
        }
        var pulse = stamp.SceneObject.GetComponent<LoopingAnimator>();
        pulse?.StopAnimation();
        EngineRuntime.Current.Tweens.Kill(stamp);
        stamp.SceneObject.SetActive(newBest);
        if (!newBest)
        {
            return;
        }
        stamp.LocalScale = Vector3.Zero;
        stamp.TweenScale(Vector3.One, StampSeconds).SetDelay(StampDelay).SetEase(Ease.OutBack).SetUnscaled()
            .OnComplete(_stampLanded ??= StampLanded);
    }

    private void StampLanded()
    {
        NewBestStamp?.SceneObject.GetComponent<LoopingAnimator>()?.StartAnimation();
        AudioController.Instance?.PlaySoundEffect(AudioController.SoundEffectType.Yippee);
    }

    private static void CountUp(RichTextLabel? label, Func<int> get, Action<int> set, int to, Action write)
    {
        if (label is null)
        {
            return;
        }
        EngineRuntime.Current.Tweens.Kill(label);
        EngineRuntime.Current.Tweens.Kill(label.Transform);
        set(0);
        write();
        label.Transform.LocalScale = Vector3.One;
        Tween.To(get, set, to, CountSeconds).SetTarget(label).SetUnscaled().OnUpdate(write)
            .OnComplete(() => label.Transform.PunchScale(CountPunch, 0.3f, 6, 0.5f).SetUnscaled());
    }

    private void WriteScore() => Write(ScoreLabel, _shownScore, string.Empty);

    private void WriteCoins() => Write(CoinLabel, _shownCoins, "+");

    private static void Write(RichTextLabel? label, int value, string sign)
    {
        if (label is not null)
        {
            label.Text = sign + string.Format(CultureInfo.CurrentCulture, "{0:n0}", value);
        }
    }
}
