namespace ZombieBeanRodeo.Game.Animation;

/// <summary>A short note that pops up from its rest place, rises and fades: the shop's cheer, the attack control's warning.</summary>
public static class PopUpNote
{
    private const float PopSeconds = 0.2f;

    /// <summary>Plays the note from <paramref name="rest"/>, rising by <paramref name="rise"/> over <paramref name="seconds"/>; a running one starts over.</summary>
    public static Sequence Play(RichTextLabel note, Vector2 rest, float rise, float seconds)
    {
        var rect = note.RectTransform;
        EngineRuntime.Current.Tweens.Kill(note.SceneObject);
        note.SceneObject.SetActive(true);
        rect.AnchoredPosition = rest;
        rect.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        note.Color = note.Color.WithAlpha(1f);
        return Sequence.Create()
            .Append(rect.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack))
            .Join(rect.TweenAnchoredPosition(rest + new Vector2(0f, rise), seconds).SetEase(Ease.OutQuad))
            .Insert(seconds * 0.6f, note.TweenAlpha(0f, seconds * 0.4f))
            .SetTarget(note.SceneObject);
    }
}
