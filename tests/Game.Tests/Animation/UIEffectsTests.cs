/*
 * Plays the floating texts, shines, ripples, changing texts and picture swaps in the game scene
 * that GameSceneRig builds, and reads their state at chosen moments. Tests reach the pools, the
 * text layer and the controllers through static Instance properties, so the rig has to exist
 * first; xUnit makes a new test object, and so a new scene, for each test. Step advances the
 * host's clock, while Time.TimeScale set to 0 stands for a paused game. The moments read lie clear
 * of the instants at which something changes.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.Tests.Scenes;
using ZombieBeanRodeo.Game.UI;
using ZombieBeanRodeo.Game.World;
using AnimationType = ZombieBeanRodeo.Game.Animation.UITextMiscAnimateAndPool.AnimationType;

namespace ZombieBeanRodeo.Game.Tests.Animation;

/// <summary>The UI effects in the built scene, which opens on the main menu.</summary>
public sealed class UIEffectsTests : IDisposable
{
    private readonly GameSceneRig _scene = new(seed: 5, autoplay: false);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Read through a property on each use, so it follows the scene now built and does not hold on
    /// to an earlier one.
    /// </summary>
    private static PoolController Pools => PoolController.Instance!;

    private static Transform TextLayer => WorldEffects.Instance!.TextParent!;

    private void Step(double seconds) => _scene.Host.StepSeconds(seconds);

    [Theory]
    [InlineData(AnimationType.PositionToUp, 1.0)]
    [InlineData(AnimationType.PositionToRandomUp, 0.5)]
    public void A_floating_text_rises_fades_and_is_back_in_its_pool_after_its_time(AnimationType kind, double seconds)
    {
        // The colour comes in with an alpha of 0.2, yet the label must begin at 1: the text starts
        // opaque whatever alpha is asked for.
        Pools.DisplayText("+1", 30, new Color(1f, 0.5f, 0f, 0.2f), TextLayer, Vector2.Zero, kind);
        // The text just shown is expected to be the last child of its layer. Ask for it before
        // another text is displayed.
        var text = TextLayer.GetChild(TextLayer.ChildCount - 1).SceneObject;
        var label = text.GetComponent<RichTextLabel>()!;
        Assert.Equal("+1", label.Text);
        Assert.Equal(1f, label.Color.A);
        Assert.Equal(30f, label.FontSize);

        // At 0.1 s before its end the text is still on the layer, more than half faded and larger
        // than normal. The next 0.15 s leads 0.05 s past the end, where it must be inactive and
        // moved to another parent.
        Step(seconds - 0.1);
        Assert.Same(TextLayer, text.Transform.Parent);
        Assert.True(label.Color.A < 0.5f);
        Assert.True(text.Transform.LocalScale.X > 1f);
        Step(0.15);
        Assert.False(text.ActiveSelf);
        Assert.NotSame(TextLayer, text.Transform.Parent);
    }

    [Fact]
    public void A_floating_text_sits_over_its_world_point_and_waits_while_the_game_is_paused()
    {
        var camera = Camera.Main!;
        // A point three units to the right of the camera has to land right of the middle of the
        // canvas.
        var point = new Vector2(camera.Transform.Position.X + 3f, camera.Transform.Position.Y);
        Pools.DisplayText("+1", 30, Color.White, TextLayer, point, AnimationType.PositionToUp);
        var text = TextLayer.GetChild(TextLayer.ChildCount - 1).SceneObject;
        var canvas = Pools.UICanvasRectTransform!.Size;
        var viewport = camera.WorldToViewportPoint(new Vector3(point, 0f));
        // The viewport coordinate is scaled to the canvas and shifted by half its width, because
        // the anchored position counts from the centre. At 0.75 on a canvas 1000 wide that is 750
        // - 500 = 250.
        Assert.Equal(viewport.X * canvas.X - canvas.X / 2f, text.RectTransform!.AnchoredPosition.X, 0.01f);
        Assert.True(text.RectTransform.AnchoredPosition.X > 0f);

        // Two seconds are twice the life of this text, so it would be gone if its animation ran
        // while paused. Full alpha shows that the fade has not begun either.
        Time.TimeScale = 0f;
        Step(2);
        Assert.True(text.ActiveSelf);
        Assert.Equal(1f, text.GetComponent<RichTextLabel>()!.Color.A);
        Time.TimeScale = 1f;
        Step(1.05);
        Assert.False(text.ActiveSelf);
    }

    [Fact]
    public void Taking_every_text_back_stops_their_animations_so_none_comes_back_on_its_own_later()
    {
        Pools.DisplayText("+1", 30, Color.White, TextLayer, Vector2.Zero, AnimationType.PositionToUp);
        var text = TextLayer.GetChild(TextLayer.ChildCount - 1).SceneObject;
        Step(0.5);
        Pools.ReturnAllPooledObjects(PoolController.PoolType.Text);
        Assert.False(text.ActiveSelf);
        Assert.False(text.GetComponent<UITextMiscAnimateAndPool>()!.Animating);

        // Taken again for something else, it must stay there past the old animation's end.
        var again = text;
        again.Transform.SetParent(TextLayer);
        again.SetActive(true);
        // 0.5 s were played before the return, so this leads to 1.5 s, past the 1.0 s at which the
        // old animation would have hidden the text and moved it away.
        Step(1);
        Assert.True(again.ActiveSelf);
        Assert.Same(TextLayer, again.Transform.Parent);
    }

    [Fact]
    public void A_run_leaves_no_floating_text_behind_when_it_starts_again_or_after_its_texts_have_risen()
    {
        UIController.Instance!.DisplayUIGame();
        Step(1.6);
        for (int i = 0; i < 3; i++)
        {
            WorldController.Instance!.SpawnEnemy();
        }
        Step(0.1);
        // The loop runs over a copy, so it holds up even if destroying an enemy takes it out of
        // EnemyObjectList.
        var enemies = new List<SceneObject>(WorldController.Instance!.EnemyObjectList);
        Assert.NotEmpty(enemies);
        foreach (var enemy in enemies)
        {
            enemy.GetComponent<Enemy>()!.Destroy();
        }
        // Each destroyed enemy is expected to show two texts, so three enemies leave six.
        Assert.Equal(2 * enemies.Count, ActiveTexts());

        // Starting again must clear the texts at once. The count is repeated 1.6 s later to catch
        // any text that comes back by itself.
        WorldController.Instance.StartGame();
        Assert.Equal(0, ActiveTexts());
        Step(1.6);
        Assert.Equal(0, ActiveTexts());

        WorldController.Instance.SpawnEnemy();
        WorldController.Instance.EnemyObjectList[0].GetComponent<Enemy>()!.Destroy();
        Assert.Equal(2, ActiveTexts());
        Step(1.05);
        Assert.Equal(0, ActiveTexts());
    }

    [Fact]
    public void A_shine_sweeps_only_on_its_screen_and_a_sweep_under_way_finishes_after_the_screen_changes()
    {
        var shines = new List<UIShine>();
        SceneObject.FindComponentsOfType(shines, includeInactive: true);
        // The delay picks out one shine among those in the scene, and Single fails if another with
        // a delay above 3 s is added.
        var shine = Assert.Single(shines, s => s.ShineDelay > 3f);
        Assert.Equal(UIController.UIType.MainMenu, shine.UIScreen);
        Assert.True(shine.TweenActive);

        // The sweep was under way when the screen changed. It gets 1.1 s to finish, and the
        // position is noted only then, since it still moves until the sweep ends.
        UIController.Instance!.DisplayUIOptions();
        Step(1.1);
        Assert.False(shine.TweenActive);
        var rest = shine.Transform.LocalPosition;
        Step(5);
        Assert.False(shine.TweenActive);
        Assert.Equal(rest, shine.Transform.LocalPosition);

        // After UIHide the shine is expected to sweep again. The extra 0.1 s leads past the delay
        // and into the new sweep.
        UIController.Instance.UIHide();
        Step(shine.ShineDelay + 0.1);
        Assert.True(shine.TweenActive);
    }

    [Fact]
    public void A_shine_that_loops_back_turns_round_for_the_way_back()
    {
        var host = SceneObject.CreateUI("Shine", WorldEffects.Instance!.TextParent);
        var shine = host.AddComponent<UIShine>();
        shine.StartPosition = new Vector3(-50f, 0f, 0f);
        shine.EndPosition = new Vector3(50f, 0f, 0f);
        // A sweep of 0.2 s and a rest of 0.1 s make 0.3 s for each way. The readings at 0.1, 0.4
        // and 0.7 s fall in the middle of a sweep, those at 0.25 and 0.55 s in a rest.
        shine.ShineDuration = 0.2f;
        shine.ShineDelay = 0.1f;
        shine.LoopBack = true;
        shine.FlipSprite = true;

        // Out, rest, back, rest, out: each sweep faces the way it goes and rests where it ended.
        var seen = new List<(float Facing, float X)>();
        foreach (var at in new[] { 0.1, 0.25, 0.4, 0.55, 0.7 })
        {
            // The listed times count from the start, so the step is the difference from the
            // previous one, as 0.25 - 0.1 = 0.15 s. The number of readings so far is the index of
            // the current time.
            _scene.Host.StepSeconds(at - (seen.Count == 0 ? 0 : new[] { 0.1, 0.25, 0.4, 0.55, 0.7 }[seen.Count - 1]));
            // Rounding to whole numbers lets the resting places be compared exactly as tuples.
            seen.Add((MathF.Round(host.Transform.LocalEulerAngles.Y), MathF.Round(host.Transform.LocalPosition.X)));
        }
        Assert.Equal(0f, seen[0].Facing);
        Assert.InRange(seen[0].X, -49f, 49f);
        Assert.Equal((0f, 50f), seen[1]);
        Assert.Equal(180f, seen[2].Facing);
        Assert.InRange(seen[2].X, -49f, 49f);
        Assert.Equal((180f, -50f), seen[3]);
        Assert.Equal(0f, seen[4].Facing);
    }

    [Fact]
    public void A_ripple_grows_from_the_press_and_fades_on_real_time_but_not_on_a_control_that_is_off()
    {
        _scene.Host.SetScreenSize(1280, 720);
        // A frame runs after the resize, before the button's position is read.
        Step(0.05);
        var play = Assert.Single(GameSceneRig.FindAll<Button>(), b => b.Name == "Options Button");
        var ripple = play.GetComponent<UIButtonAndroidNativeAnimation>()!;
        var circle = ripple.CircleImage!;
        var screenPoint = ScreenCentreOf(play);
        var data = new PointerEventData { };
        // Reflection sets the position, which works even where the property's setter is not
        // public.
        typeof(PointerEventData).GetProperty(nameof(PointerEventData.Position))!.SetValue(data, screenPoint + new Vector2(40f, 0f));

        // Game time stands still from here on, so any growth of the circle has to come from real
        // time.
        Time.TimeScale = 0f;
        ripple.OnPointerDown(data);
        Step(0.25);
        Assert.InRange(circle.RectTransform.LocalScale.X, 0.3f, 0.99f);
        Assert.InRange(circle.Color.A, 0.01f, 0.99f);
        // To the right of the centre, where the pointer went down (the menu may be scaled a little).
        Assert.InRange(circle.RectTransform.AnchoredPosition.X, 30f, 45f);
        // 0.55 s after the press the ripple is over: full size and fully transparent.
        Step(0.3);
        Assert.Equal(1f, circle.RectTransform.LocalScale.X, 1e-3f);
        Assert.Equal(0f, circle.Color.A, 1e-3f);

        // The circle keeps the end values of the last ripple. A new one would show after 0.1 s as
        // a smaller, visible circle.
        play.Interactable = false;
        ripple.OnPointerDown(data);
        Step(0.1);
        Assert.Equal(1f, circle.RectTransform.LocalScale.X, 1e-3f);
        Assert.Equal(0f, circle.Color.A, 1e-3f);
    }

    [Fact]
    public void A_changing_text_picks_from_its_list_on_its_screen_and_leaves_the_label_alone_without_a_list()
    {
        var label = SceneObject.CreateUI("Tip", WorldEffects.Instance!.TextParent).AddComponent<RichTextLabel>();
        label.Text = "as built";
        var change = label.SceneObject.AddComponent<UIChangeText>();
        change.TextShownDelay = 0.5f;
        // Two delays pass with an empty list, and the label must keep the text it was built with.
        Step(1);
        Assert.Equal("as built", label.Text);

        change.TextList.AddRange(["one", "two", "three"]);
        Step(1.0 / 60);
        Assert.Contains(label.Text, change.TextList);
        var seen = new HashSet<string>();
        // Thirty readings are taken one delay apart. More than one distinct text is enough, so the
        // test does not depend on the order of the picks.
        for (int i = 0; i < 30; i++)
        {
            Step(0.5);
            seen.Add(label.Text);
        }
        Assert.True(seen.Count > 1);

        // The scene is on the main menu, so a text meant for the shop must stay untouched through
        // four delays.
        change.DisplayOn = UIController.UIType.Shop;
        label.Text = "held";
        Step(2);
        Assert.Equal("held", label.Text);
    }

    [Fact]
    public void A_picture_swap_shows_the_second_picture_for_the_second_half_of_each_cycle_and_the_first_after_a_stop()
    {
        var image = SceneObject.CreateUI("Swap", WorldEffects.Instance!.TextParent).AddComponent<Image>();
        var first = WorldEffects.Instance.DiscSprite;
        var second = WorldEffects.Instance.RingSprite;
        image.Sprite = first;
        var swap = image.SceneObject.AddComponent<UIImageSpriteAnimator>();
        swap.AnimationSpriteImage = second;
        swap.StartAnimation();

        // Read between the swaps (0.05 s, 0.15 s, ...): the second picture from 0.4 to 0.8 s of every 1.8 s.
        var timeline = new List<bool>();
        // This offset puts reading i at 0.05 + 0.1 * i seconds, halfway between two possible
        // swaps.
        Step(0.05);
        for (int i = 0; i < 36; i++)
        {
            timeline.Add(image.Sprite == second);
            Step(0.1);
        }
        // 18 readings make one cycle of 1.8 s, so 36 cover two. Readings 4 to 7 lie at 0.45 to
        // 0.75 s, inside the time of the second picture.
        var expected = Enumerable.Range(0, 36).Select(i => i % 18 is >= 4 and <= 7).ToArray();
        Assert.Equal(expected, timeline);
        // The clock goes from 3.65 s to 4.05 s, which is 0.45 s into the third cycle, so the stop
        // comes while the second picture shows.
        Step(0.4);
        Assert.Same(second, image.Sprite);
        swap.StopAnimation();
        // The stop does not change the picture at once. The first one is back after the host has
        // stepped on.
        Assert.Same(second, image.Sprite);
        Step(0.02);
        Assert.Same(first, image.Sprite);
    }

    private static int ActiveTexts()
    {
        int count = 0;
        // Texts that are inactive, or sit under an inactive parent, add nothing to the count.
        foreach (var text in GameSceneRig.FindAll<UITextMiscAnimateAndPool>())
        {
            count += text.SceneObject.ActiveInHierarchy ? 1 : 0;
        }
        return count;
    }

    private static Vector2 ScreenCentreOf(Component control)
    {
        // The world position is taken as screen pixels, which holds only while the canvas lays out
        // its world units that way.
        var world = control.Transform.Position;
        return new Vector2(world.X, world.Y);
    }
}
