using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.Missions;

public sealed partial class Mission
{
    /// <summary>No more coins fly than this, however big the reward.</summary>
    private const int MaxCoins = 20;

    /// <summary>Coins never leave closer together than this, in seconds.</summary>
    private const float MinSlideStep = 0.025f;

    private readonly List<Image> _coinImages = new();

    /// <summary>Coins fly one after another from the entry to the counter's coin icon, shrinking as they go.</summary>
    public void CoinSlideAnimation(int rewardAmount, float duration)
    {
        int n = Math.Min(rewardAmount, MaxCoins);
        if (n <= 0)
        {
            UpdateMissionAsClaimed();
            return;
        }
        float step = duration / n;
        float startStep = MathF.Max(step, MinSlideStep);
        var target = GetComponentInParent<UIMission>()?.CoinRectTransform;
        for (int i = 0; i < n; i++)
        {
            if (TakeCoin() is not { } coin)
            {
                continue;
            }
            var to = target?.Position ?? coin.Position;
            Sequence.Create()
                .SetTarget(coin)
                .AppendInterval(startStep * i)
                .Append(coin.TweenPosition(to, duration))
                .Join(coin.TweenScale(Vector3.Zero, duration * 1.2f));
            Invoke(PlayCoinSoundEffect, step * i);
        }
        Invoke(UpdateMissionAsClaimed, (startStep * (n - 1)) + duration);
    }

    /// <summary>Coins rise a little from the entry one after another and fade away.</summary>
    public void CoinRiseAnimation(int rewardAmount, float duration)
    {
        if (rewardAmount <= 0)
        {
            UpdateMissionAsClaimed();
            return;
        }
        float rise = (Camera.Main?.ScaledPixelHeight ?? Screen.Height) / 20;
        int n = Math.Min(rewardAmount, MaxCoins);
        float step = duration / n;
        for (int i = 0; i < n; i++)
        {
            if (TakeCoin() is not { } coin)
            {
                continue;
            }
            _coinImages.Clear();
            coin.SceneObject.GetComponentsInChildren(_coinImages, includeInactive: true);
            var sequence = Sequence.Create()
                .SetTarget(coin)
                .AppendInterval(step * i)
                .Append(coin.TweenPosition(coin.Position + new Vector3(0f, rise, 0f), duration / 5f));
            foreach (var image in _coinImages)
            {
                image.Color = ColorExtension.WithAlpha(image.Color, 1f);
                sequence.Join(image.TweenAlpha(0f, duration / 3f));
            }
            sequence.AppendInterval(duration).Append(coin.TweenScale(Vector3.Zero, 0.1f));
            Invoke(PlayCoinSoundEffect, step * i);
        }
        Invoke(UpdateMissionAsClaimed, (duration / 3f) + (step * (n - 1)));
    }

    // A coin from the screen's pool, switched on under the screen at the entry's coin picture.
    private RectTransform? TakeCoin()
    {
        if (_coinTemplate?.GetPooledObject() is not { RectTransform: { } coin } coinObject)
        {
            return null;
        }
        coinObject.SetActive(true);
        coin.SetParent(_coinRewardParentRectTransform, worldPositionStays: true);
        coin.LocalScale = Vector3.One;
        coin.Position = CoinRectTransform?.Position ?? Transform.Position;
        return coin;
    }
}
