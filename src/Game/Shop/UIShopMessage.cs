namespace ZombieBeanRodeo.Game.Shop;

/// <summary>A short note over the shop (coins too short): it pops in, stays a moment and fades out.</summary>
public sealed class UIShopMessage : Component
{
    private Sequence? _sequence;

    /// <summary>The note's text.</summary>
    public RichTextLabel? Text { get; set; }

    /// <summary>Seconds the note stays fully shown.</summary>
    public float HoldDuration { get; set; } = 1.6f;

    /// <summary>Whether the note is on screen.</summary>
    public bool Showing => SceneObject.ActiveSelf;

    /// <summary>Shows the note with <paramref name="message"/>, restarting it if it is already up.</summary>
    public void Show(string message)
    {
        _sequence?.Kill();
        if (Text is not null)
        {
            Text.Text = message;
        }
        SceneObject.SetActive(true);
        Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // Unscaled, like the screens: the note must read the same whatever the time scale.
        _sequence = Sequence.Create()
            .SetTarget(Transform)
            .Append(Transform.TweenScale(Vector3.One, 0.15f).SetEase(Ease.OutBack))
            .AppendInterval(HoldDuration)
            .Append(Transform.TweenScale(Vector3.Zero, 0.15f).SetEase(Ease.InBack))
            .AppendCallback(HideNow)
            .SetUnscaled();
    }

    /// <summary>Takes the note away at once.</summary>
    public void HideNow()
    {
        _sequence?.Kill();
        _sequence = null;
        SceneObject.SetActive(false);
    }
}
