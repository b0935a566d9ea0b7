using ZombieBeanRodeo.Game.Animation;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>
/// The animators a tutorial page carries: the first of each of the ten kinds found on the page or under
/// it. The tutorial starts them on the page it shows and stops them on every other.
/// </summary>
internal static class TutorialPageAnimators
{
    /// <summary>The animators of <paramref name="page"/>, a kind the page lacks left out.</summary>
    public static LoopingAnimator[] Of(SceneObject page)
    {
        LoopingAnimator?[] found =
        [
            page.GetComponentInChildren<UIImageColorAnimator>(includeInactive: true),
            page.GetComponentInChildren<UIImageSpriteAnimator>(includeInactive: true),
            page.GetComponentInChildren<UIRectTransformAnchoredPositionAnimator>(includeInactive: true),
            page.GetComponentInChildren<UIRectTransformDoubleScaleAnimator>(includeInactive: true),
            page.GetComponentInChildren<UIRectTransformPunchScaleAnimator>(includeInactive: true),
            page.GetComponentInChildren<UIRectTransformRotationAnimator>(includeInactive: true),
            page.GetComponentInChildren<UIRectTransformScaleAnimator>(includeInactive: true),
            page.GetComponentInChildren<UIRectTransformSizeDeltaAnimator>(includeInactive: true),
            page.GetComponentInChildren<UITextAlphaAnimator>(includeInactive: true),
            page.GetComponentInChildren<UITextColorAnimator>(includeInactive: true),
        ];
        return found.OfType<LoopingAnimator>().ToArray();
    }
}
