namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>How tweens relate to their targets: whether a target is gone, and which targets a by-target call means.</summary>
internal static class TweenTargets
{
    /// <summary>True when the target is a destroyed scene object or component, so its tween ends quietly.</summary>
    public static bool IsGone(object? target) => target switch
    {
        SceneObject sceneObject => sceneObject.IsDestroyed,
        Component component => component.IsDestroyed || component.SceneObject is null || component.SceneObject.IsDestroyed,
        _ => false,
    };

    /// <summary>
    /// True when a tween on <paramref name="tweenTarget"/> belongs to <paramref name="target"/>: the same
    /// object, or, when a scene object is asked for, any of its components (transform, renderer, label).
    /// </summary>
    public static bool Matches(object? tweenTarget, object target)
    {
        if (ReferenceEquals(tweenTarget, target))
        {
            return true;
        }

        return target is SceneObject sceneObject && tweenTarget is Component component && component.SceneObject == sceneObject;
    }
}
