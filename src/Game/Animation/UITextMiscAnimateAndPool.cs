using System.Collections;
using ZombieBeanRodeo.Game.Extensions;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Animation;

/// <summary>A floating text of the text pool: it rises, grows and fades, then goes back to the pool.</summary>
public sealed class UITextMiscAnimateAndPool : Component
{
    private const float Rise = 30f;
    private const float Drift = 30f;
    private const float EndScale = 1.1f;

    private RectTransform? _rectTransform;
    private RichTextLabel? _text;
    private AnimationType _animation;
    private Routine? _routine;

    /// <summary>How a floating text moves.</summary>
    public enum AnimationType
    {
        PositionToUp = 0,
        PositionToRandomUp = 1,
    }

    /// <summary>The animation of the current use.</summary>
    public AnimationType Animation => _animation;

    /// <summary>True while the text is on its way back to the pool.</summary>
    public bool Animating => _routine is { IsRunning: true };

    /// <summary>Starts the animation; at its end the text returns itself to the pool.</summary>
    public void StartAnimationAndPool(AnimationType animationType)
    {
        _animation = animationType;
        // Tweens of an earlier use that was cut short would fight this one.
        EngineRuntime.Current.Tweens.Kill(SceneObject);
        _routine = StartRoutine(AnimateAndPool());
    }

    /// <summary>Stops the routine only, so the text will not return itself; running tweens go on.</summary>
    public void StopAnimation() => StopRoutine(_routine);

    /// <inheritdoc />
    protected override void Awake()
    {
        _rectTransform = SceneObject.RectTransform;
        _text = GetComponent<RichTextLabel>();
    }

    private IEnumerator AnimateAndPool()
    {
        float wait = 1f;
        if (_rectTransform is { } rect && _text is { } text)
        {
            switch (_animation)
            {
                case AnimationType.PositionToUp:
                    var from = rect.AnchoredPosition;
                    Play(rect, text, new Vector2(from.X, from.Y + Rise), 1f);
                    break;
                case AnimationType.PositionToRandomUp:
                    // An absolute point: the text's own position is not added.
                    float x = -Drift + (2f * Drift * RandomExtension.RandomFloat01());
                    wait = 0.5f;
                    Play(rect, text, new Vector2(x, Rise), wait);
                    break;
            }
        }
        yield return new WaitForSeconds(wait);
        PoolController.Instance?.ReturnPooledObject(PoolController.PoolType.Text, SceneObject);
    }

    private static void Play(RectTransform rect, RichTextLabel text, Vector2 to, float duration)
    {
        rect.TweenAnchoredPosition(to, duration);
        rect.TweenScale(EndScale, duration);
        text.TweenAlpha(0f, duration);
    }
}
