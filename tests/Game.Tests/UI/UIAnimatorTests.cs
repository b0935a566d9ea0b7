/*
 * Tests the animator that brings screens and the shared background in and out, on the real
 * interface scene. A test sets an entry or exit kind, starts it and steps the host frame by frame,
 * reading the content's scale and anchored position. The places that count are the centre, a point
 * 1000 units off in one direction, and scales of zero, one and two. The instant placements and the
 * background's move between parents are covered at the end.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.Animation;
using DisplayType = ZombieBeanRodeo.Game.Animation.UIAnimator.DisplayAnimationType;
using HideType = ZombieBeanRodeo.Game.Animation.UIAnimator.HideAnimationType;

namespace ZombieBeanRodeo.Game.Tests.UI;

public sealed class UIAnimatorTests : IDisposable
{
    private readonly UIScene _scene = new();
    private readonly UIAnimator _animator;
    private readonly RectTransform _content;

    public UIAnimatorTests()
    {
        // One screen's animator serves for all the tests; its content rectangle is what moves,
        // while the background is attached to the animator's own transform.
        _animator = _scene.Refs.GameContinue.UIAnimator;
        _content = _animator.UIRectTransform!;
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void By_default_a_screen_grows_with_an_overshoot_and_shrinks_away_even_while_the_game_is_paused()
    {
        // With the time scale at zero, the animation can finish only if it runs on unscaled time.
        Time.TimeScale = 0f;
        _animator.DisplayAnimation();
        Assert.Equal(Vector3.Zero, _content.LocalScale);

        // The peak is gathered over eight steps because the overshoot passes within a few frames;
        // the ninth step must then land on exactly one, not close to it.
        float largest = 0f;
        for (int frame = 0; frame < 8; frame++)
        {
            _scene.Game.Host.Step();
            largest = MathF.Max(largest, _content.LocalScale.X);
        }
        Assert.True(largest > 1f, $"out-back overshoots, largest {largest}");
        _scene.Game.Host.Step();
        Assert.Equal(Vector3.One, _content.LocalScale);

        _animator.HideAnimation();
        // Five steps leave the exit unfinished and the sixth ends it, which pins its length to six
        // frames, a tenth of a second at 60 frames a second.
        _scene.Game.Host.Step(5);
        Assert.NotEqual(Vector3.Zero, _content.LocalScale);
        _scene.Game.Host.Step();
        Assert.Equal(Vector3.Zero, _content.LocalScale);
        Assert.Equal(Vector2.Zero, _content.AnchoredPosition);
    }

    [Theory]
    [InlineData(DisplayType.TopToCenter, 0f, 1000f, 1f)]
    [InlineData(DisplayType.RightToCenter, 1000f, 0f, 1f)]
    [InlineData(DisplayType.BottomToCenter, 0f, -1000f, 1f)]
    [InlineData(DisplayType.LeftToCenter, -1000f, 0f, 1f)]
    [InlineData(DisplayType.ScaleSmallToNormalAtCenter, 0f, 0f, 0f)]
    [InlineData(DisplayType.ScaleBigToNormalAtCenter, 0f, 0f, 2f)]
    public void Each_entry_starts_where_its_name_says_and_ends_centred_at_full_size(DisplayType kind, float x, float y, float scale)
    {
        // The content starts off-centre, at depth 7 and scale 0.3, so an entry passes only if it
        // sets position, depth and scale itself. TopToCenter, for example, must jump to (0, 1000)
        // at scale 1 before the first step.
        _content.LocalPosition = new Vector3(5f, 5f, 7f);
        _content.LocalScale = new Vector3(0.3f);
        _animator.DisplayAnimationKind = kind;

        _animator.DisplayAnimation();

        Assert.Equal(new Vector2(x, y), _content.AnchoredPosition);
        Assert.Equal(0f, _content.LocalPosition.Z);
        Assert.Equal(scale, _content.LocalScale.X);
        _scene.Game.Host.Step(10);
        Assert.Equal(Vector2.Zero, _content.AnchoredPosition);
        Assert.Equal(Vector3.One, _content.LocalScale);
    }

    /// <summary>
    /// Both scaling exits end at zero, even the one that grows: it swells first and then vanishes,
    /// so the table expects 0 for it and not 2.
    /// </summary>
    [Theory]
    [InlineData(HideType.CenterToTop, 0f, 1000f, 1f)]
    [InlineData(HideType.CenterToRight, 1000f, 0f, 1f)]
    [InlineData(HideType.CenterToBottom, 0f, -1000f, 1f)]
    [InlineData(HideType.CenterToLeft, -1000f, 0f, 1f)]
    [InlineData(HideType.ScaleNormalToSmallAtCenter, 0f, 0f, 0f)]
    [InlineData(HideType.ScaleNormalToBigAtCenter, 0f, 0f, 0f)]
    public void Each_exit_ends_off_screen_or_invisible_at_the_centre(HideType kind, float x, float y, float scale)
    {
        // The screen is placed at the centre without an animation and given full scale, so the
        // exit starts from a known state.
        _animator.DisplayUI();
        _content.LocalScale = Vector3.One;
        _animator.HideAnimationKind = kind;

        _animator.HideAnimation();
        _scene.Game.Host.Step(8);

        Assert.Equal(new Vector2(x, y), _content.AnchoredPosition);
        Assert.Equal(scale, _content.LocalScale.X);
    }

    [Fact]
    public void A_screen_grown_away_and_shown_again_from_the_left_slides_in_at_full_size()
    {
        _animator.HideAnimationKind = HideType.ScaleNormalToBigAtCenter;
        _animator.HideAnimation();
        _scene.Game.Host.Step(3);
        // Three steps in, the content is larger than normal; by the eighth it is gone, which
        // leaves a scale of zero behind for the next entry.
        Assert.True(_content.LocalScale.X > 1f);
        _scene.Game.Host.Step(5);
        Assert.Equal(Vector3.Zero, _content.LocalScale);

        _animator.DisplayAnimationKind = DisplayType.LeftToCenter;
        _animator.DisplayAnimation();

        // A slide changes position, so it has to put the scale back to one at its start; with the
        // zero left by the exit the screen would slide in unseen.
        Assert.Equal(Vector3.One, _content.LocalScale);
        Assert.Equal(new Vector2(-1000f, 0f), _content.AnchoredPosition);
    }

    [Fact]
    public void The_background_moves_behind_the_screen_and_leaves_it_under_the_same_parent()
    {
        var background = _scene.UI.UIBackgroundRectTransform!;

        _animator.DisplayBackgroundAnimation();
        Assert.Same(_animator.Transform, background.Parent);
        // Sibling index 0 draws the background before the screen's other children, and so behind
        // them.
        Assert.Equal(0, background.GetSiblingIndex());
        Assert.Equal(Vector2.Zero, background.AnchoredPosition);
        Assert.True(_scene.BackgroundButton.Interactable);

        _animator.HideBackgroundAnimation();
        // Hiding moves the background down to -1000 and turns its button off, but does not hand it
        // back to another parent.
        Assert.Same(_animator.Transform, background.Parent);
        Assert.Equal(new Vector2(0f, -1000f), background.AnchoredPosition);
        Assert.False(_scene.BackgroundButton.Interactable);
    }

    [Fact]
    public void Placing_a_screen_at_once_moves_its_content_even_while_the_background_is_its_first_child()
    {
        // This makes the background the first child, so code that took the first child for the
        // content would move the wrong rectangle in the steps below.
        _animator.DisplayBackgroundAnimation();

        _animator.HideUI();
        Assert.Equal(new Vector2(0f, -1000f), _content.AnchoredPosition);
        Assert.Equal(Vector2.Zero, _scene.UI.UIBackgroundRectTransform!.AnchoredPosition);

        _animator.DisplayUIAndHideOthers();
        Assert.Equal(Vector2.Zero, _content.AnchoredPosition);
        // The HUD's content is checked as one of the others: showing this screen sends it to the
        // hidden place.
        Assert.Equal(new Vector2(0f, -1000f), _scene.Refs.Game.UIAnimator.UIRectTransform!.AnchoredPosition);
    }
}
