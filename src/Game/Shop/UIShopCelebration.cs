using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.Audio;

namespace ZombieBeanRodeo.Game.Shop;

/// <summary>
/// A purchase is an event: sparks burst out of the card just bought, its picture and the card punch,
/// and a cheer pops up over it. The sparks and the cheer are made with the shop and moved onto the card.
/// </summary>
public sealed class UIShopCelebration : Component
{
    /// <summary>The words over a card just bought.</summary>
    public const string CheerText = "It's yours!";

    private const float BurstSeconds = 0.6f;
    private const float BurstReach = 170f;
    private const float CheerRise = 70f;
    private const float CheerSeconds = 1.1f;
    private static readonly Vector3 PicturePunch = new(0.35f, 0.35f, 0f);
    private static readonly Vector3 CardPunch = new(0.08f, 0.08f, 0f);

    private readonly List<Image> _sparks = new();

    /// <summary>The spark images, spread evenly round the burst.</summary>
    public List<Image> Sparks => _sparks;

    /// <summary>The cheer over the card.</summary>
    public RichTextLabel? Cheer { get; set; }

    /// <summary>True while a celebration plays.</summary>
    public bool Celebrating => Cheer is { } cheer && EngineRuntime.Current.Tweens.IsTweening(cheer.SceneObject);

    /// <summary>Celebrates the card <paramref name="item"/>, cutting short one still under way.</summary>
    public void Celebrate(ShopItem item)
    {
        var card = item.Transform;
        foreach (var spark in _sparks)
        {
            EngineRuntime.Current.Tweens.Kill(spark.SceneObject);
        }
        Transform.SetParent(card, worldPositionStays: false);
        Transform.SetAsLastSibling();
        ((RectTransform)Transform).AnchoredPosition = Vector2.Zero;
        SceneObject.SetActive(true);

        for (int i = 0; i < _sparks.Count; i++)
        {
            var spark = _sparks[i];
            var rect = spark.RectTransform;
            float angle = MathF.Tau * i / _sparks.Count;
            rect.AnchoredPosition = Vector2.Zero;
            rect.LocalScale = new Vector3(0.4f, 0.4f, 1f);
            spark.Color = spark.Color.WithAlpha(1f);
            var to = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * BurstReach * (i % 2 == 0 ? 1f : 0.7f);
            rect.TweenAnchoredPosition(to, BurstSeconds).SetEase(Ease.OutCubic).SetUnscaled();
            rect.TweenScale(1.2f, BurstSeconds * 0.5f).SetEase(Ease.OutBack).SetUnscaled();
            spark.TweenAlpha(0f, BurstSeconds).SetEase(Ease.InQuad).SetUnscaled();
        }
        if (Cheer is { } cheer)
        {
            PopUpNote.Play(cheer, Vector2.Zero, CheerRise, CheerSeconds).SetUnscaled();
        }
        EngineRuntime.Current.Tweens.Complete(card);
        card.PunchScale(CardPunch, 0.4f, 6, 0.5f).SetUnscaled();
        if (item.ItemImage is { } picture)
        {
            EngineRuntime.Current.Tweens.Complete(picture.Transform);
            picture.Transform.PunchScale(PicturePunch, 0.5f, 7, 0.6f).SetUnscaled();
        }
        AudioController.Instance?.PlaySoundEffect(AudioController.SoundEffectType.WooHoo);
    }
}
