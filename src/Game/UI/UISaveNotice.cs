using ZombieBeanRodeo.Engine.Tweening;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>
/// A small banner that tells the player, once per launch, that progress is not being saved (a full or
/// read-only data folder). It lets every tap through and fades away by itself, so play goes on.
/// </summary>
public sealed class UISaveNotice : Component
{
    /// <summary>The banner's first line.</summary>
    public const string TitleText = "Progress cannot be saved";

    /// <summary>The banner's second line.</summary>
    public const string DetailText = "The game's data folder is full or cannot be written.";

    private bool _shown;

    /// <summary>The banner itself; it waits inactive until it is needed.</summary>
    public SceneObject? Banner { get; set; }

    /// <summary>Fades the banner; it is set never to block taps.</summary>
    public CanvasGroup? Group { get; set; }

    /// <summary>Seconds the banner stays fully visible, on real time so a paused game still sees it go.</summary>
    public float ShowSeconds { get; set; } = 6f;

    /// <summary>Seconds of the fade in and of the fade out.</summary>
    public float FadeSeconds { get; set; } = 0.35f;

    /// <summary>True once the banner has been shown; it is not shown again this launch.</summary>
    public bool Shown => _shown;

    /// <inheritdoc />
    protected override void Update()
    {
        if (_shown || SaveGameController.Instance is not { SaveFailed: true })
        {
            return;
        }
        _shown = true;
        Show();
    }

    private void Show()
    {
        Banner?.SetActive(true);
        if (Group is not { } group)
        {
            return;
        }
        group.Alpha = 0f;
        Sequence.Create()
            .Append(Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, FadeSeconds))
            .AppendInterval(ShowSeconds)
            .Append(Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, FadeSeconds))
            .AppendCallback(() => Banner?.SetActive(false))
            .SetTarget(group)
            .SetUnscaled();
    }
}
