using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.World;

/// <summary>
/// The short effects of world events: the blast at its real reach with a flash and a camera shake,
/// knock-outs with floating score and coin texts, and splashes of beans that drown. Every sprite is
/// one of a fixed set of slots made with the scene, so a run makes no objects.
/// </summary>
public sealed class WorldEffects : Component
{
    private const int EffectSortingOrder = 900;
    private const float BlastSeconds = 0.45f;
    private const float KnockOutSeconds = 0.5f;
    private const float SplashSeconds = 0.6f;
    private const float FlashAlpha = 0.55f;
    private const float FlashSeconds = 0.3f;
    private const float ShakeSeconds = 0.4f;
    private const float ShakeStrength = 0.35f;
    private const int ShakeVibrato = 24;
    private const int TextSize = 38;
    private static readonly Vector2 ScoreTextLift = new(0f, 1.6f);
    private static readonly Vector2 CoinTextLift = new(0.9f, 0.9f);
    private static readonly Color BlastColor = new(1f, 0.55f, 0.12f, 1f);
    private static readonly Color ReachColor = new(1f, 0.72f, 0.25f, 0.4f);
    private static readonly Color SparkColor = new(1f, 0.95f, 0.6f, 1f);
    private static readonly Color SplashColor = new(0.85f, 0.95f, 1f, 0.9f);
    private static readonly Color ScoreTextColor = new(0.9f, 0.28f, 0.08f, 1f);
    private static readonly Color CoinTextColor = new(0.78f, 0.5f, 0.0f, 1f);

    // How much of its picture's half-width the disc and the ring fill, so they are drawn at the true reach.
    private const float DiscFill = 124f / 128f;
    private const float RingFill = 112f / 128f;

    private readonly List<WorldEffectSlot> _slots = new();
    private int _next;

    private static WorldEffects? _instance;

    static WorldEffects()
    {
        InstanceRegistry.Register(() => _instance = null);
    }

    /// <summary>The one effects player, once created.</summary>
    public static WorldEffects? Instance => _instance;

    /// <summary>The effect sprites, used in turn.</summary>
    public List<WorldEffectSlot> Slots => _slots;

    /// <summary>White disc: the area the blast reaches.</summary>
    public Sprite? DiscSprite { get; set; }

    /// <summary>White ring: the blast's edge and a splash.</summary>
    public Sprite? RingSprite { get; set; }

    /// <summary>The blast's burst.</summary>
    public Sprite? BurstSprite { get; set; }

    /// <summary>Stars of a knock-out.</summary>
    public Sprite? SparkSprite { get; set; }

    /// <summary>A full-screen image that flashes on a blast.</summary>
    public Image? Flash { get; set; }

    /// <summary>Parent of the floating texts, centred on the canvas.</summary>
    public Transform? TextParent { get; set; }

    /// <summary>The blast: its whole reach lights up, a ring runs out to the edge, a burst at the centre, a flash and a shake.</summary>
    public void PlayBlast(Vector3 centre, float radius)
    {
        var reach = Take();
        reach.Begin(DiscSprite, centre, ReachColor, ScaleFor(DiscSprite, radius * 0.7f, DiscFill), EffectSortingOrder)
            .Append(reach.Transform.TweenScale(Plane(ScaleFor(DiscSprite, radius, DiscFill)), BlastSeconds * 0.4f).SetEase(Ease.OutCubic))
            .Join(reach.Renderer.TweenAlpha(0f, BlastSeconds).SetEase(Ease.InQuad));

        var ring = Take();
        ring.Begin(RingSprite, centre, BlastColor, ScaleFor(RingSprite, radius * 0.2f, RingFill), EffectSortingOrder + 1)
            .Append(ring.Transform.TweenScale(Plane(ScaleFor(RingSprite, radius, RingFill)), BlastSeconds * 0.6f).SetEase(Ease.OutQuart))
            .Join(ring.Renderer.TweenAlpha(0f, BlastSeconds).SetDelay(BlastSeconds * 0.3f));

        var burst = Take();
        burst.Begin(BurstSprite, centre, Color.White, ScaleFor(BurstSprite, radius * 0.2f, 1f), EffectSortingOrder + 2)
            .Append(burst.Transform.TweenScale(Plane(ScaleFor(BurstSprite, radius * 0.55f, 1f)), BlastSeconds * 0.5f).SetEase(Ease.OutBack))
            .Join(burst.Transform.TweenLocalRotation(25f, BlastSeconds))
            .Join(burst.Renderer.TweenAlpha(0f, BlastSeconds * 0.5f).SetDelay(BlastSeconds * 0.5f));

        if (Flash is { } flash)
        {
            EngineRuntime.Current.Tweens.Kill(flash);
            flash.Color = flash.Color.WithAlpha(FlashAlpha);
            flash.TweenAlpha(0f, FlashSeconds).SetEase(Ease.OutQuad);
        }
        GameController.Instance?.ShakeCamera(ShakeSeconds, ShakeStrength, ShakeVibrato, 90f);
    }

    /// <summary>A knocked-out bean tumbles up and fades among stars; its point and its coin float up as texts.</summary>
    public void PlayKnockOut(SpriteRenderer bean)
    {
        var position = bean.Transform.Position;
        var scale = bean.Transform.LocalScale.Y;
        var ghost = Take();
        float tip = bean.FlipX ? 100f : -100f;
        var sequence = ghost.Begin(bean.Sprite, position, Color.White, scale, EffectSortingOrder);
        ghost.Renderer.FlipX = bean.FlipX;
        sequence.Append(ghost.Transform.TweenPosition(position + new Vector3(0f, 1.2f, 0f), KnockOutSeconds).SetEase(Ease.OutQuad))
            .Join(ghost.Transform.TweenLocalRotation(tip, KnockOutSeconds))
            .Join(ghost.Transform.TweenScale(Plane(scale * 0.6f), KnockOutSeconds).SetEase(Ease.InQuad))
            .Join(ghost.Renderer.TweenAlpha(0f, KnockOutSeconds).SetEase(Ease.InQuad));

        var stars = Take();
        stars.Begin(SparkSprite, position + new Vector3(0f, 0.8f, 0f), SparkColor, 0.5f, EffectSortingOrder + 1)
            .Append(stars.Transform.TweenScale(Plane(4f), KnockOutSeconds * 0.6f).SetEase(Ease.OutBack))
            .Join(stars.Renderer.TweenAlpha(0f, KnockOutSeconds * 0.6f).SetEase(Ease.InQuad));

        ShowText("+1", ScoreTextColor, position, ScoreTextLift);
        ShowText("+1 coin", CoinTextColor, position, CoinTextLift);
    }

    /// <summary>A bean that drowns: rings spread on the water where it goes under, and its point floats up.</summary>
    public void PlaySplash(Vector3 position)
    {
        for (int i = 0; i < 2; i++)
        {
            var ring = Take();
            float delay = i * 0.15f;
            ring.Begin(RingSprite, position, SplashColor, 0.1f, EffectSortingOrder)
                .Append(ring.Transform.TweenScale(new Vector3(0.9f - (i * 0.3f), 0.4f - (i * 0.12f), 1f), SplashSeconds).SetDelay(delay).SetEase(Ease.OutCubic))
                .Join(ring.Renderer.TweenAlpha(0f, SplashSeconds).SetDelay(delay));
        }
        ShowText("+1", ScoreTextColor, position, ScoreTextLift);
    }

    /// <inheritdoc />
    protected override void Awake() => SingletonComponent.Claim(ref _instance, this);

    private void ShowText(string text, Color color, Vector3 position, Vector2 lift)
    {
        if (TextParent is { } parent)
        {
            PoolController.Instance?.DisplayText(text, TextSize, color, parent, new Vector2(position.X, position.Y) + lift, UITextMiscAnimateAndPool.AnimationType.PositionToUp);
        }
    }

    // The least recently used slot; one still busy is cut short rather than a new object made.
    private WorldEffectSlot Take()
    {
        if (_slots.Count == 0)
        {
            throw new InvalidOperationException("The world effects have no slots.");
        }
        var slot = _slots[_next];
        _next = (_next + 1) % _slots.Count;
        return slot;
    }

    /// <summary>The scale at which the round shape filling <paramref name="fill"/> of the sprite's half-width has the given radius.</summary>
    internal static float ScaleFor(Sprite? sprite, float radius, float fill) =>
        sprite is { Size.X: > 0f } s ? radius / (s.Size.X * 0.5f * fill) : 1f;

    private static Vector3 Plane(float scale) => new(scale, scale, 1f);
}
