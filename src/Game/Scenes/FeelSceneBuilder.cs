using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.UI;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>
/// Builds what makes actions felt: the world's effect sprites, the blast's flash, the layer of
/// floating texts over the field, the press punch and ripple of every button and the cowboy's idle
/// bob on the main menu. Built after every screen, so that it finds all their buttons.
/// </summary>
public static class FeelSceneBuilder
{
    /// <summary>A blast takes three slots, a knock-out two: enough for a bomb among a crowd of beans.</summary>
    public const int EffectSlots = 24;

    /// <summary>The ripple circle spans this many times the longer side of its button, so it reaches every corner.</summary>
    public const float RippleSpan = 2.4f;

    private static readonly Vector3 PressPunch = new(0.12f, 0.12f, 0f);
    private const float PressPunchSeconds = 0.3f;
    private const int PressPunchVibrato = 6;
    private const float PressPunchElasticity = 0.5f;

    // The cowboy breathes on the main menu: a little taller and narrower, and back.
    private static readonly Vector2 CowboyStretch = new(0.97f, 1.05f);
    private const float CowboyBreathSeconds = 0.6f;
    private const float CowboyBreathRest = 0.15f;

    /// <summary>Builds the effects beside the world and the layers and button feedback on the UI canvas.</summary>
    public static WorldEffects Build(Transform? parent, UISceneReferences ui, PoolController pools, PlayerSceneReferences player)
    {
        var disc = Effect("EffectDisc.png");
        var effects = new SceneObject("World Effects", parent).AddComponent<WorldEffects>();
        effects.DiscSprite = disc;
        effects.RingSprite = Effect("EffectRing.png");
        effects.BurstSprite = Effect("ExplosionBurst.png");
        effects.SparkSprite = Effect("ParticleSpark.png");
        for (int i = 0; i < EffectSlots; i++)
        {
            var slotObject = new SceneObject("Effect " + i, effects.Transform);
            slotObject.AddComponent<SpriteRenderer>();
            effects.Slots.Add(slotObject.AddComponent<WorldEffectSlot>());
            slotObject.SetActive(false);
        }

        // Both layers sit just under the controls, so overlay screens and their pauses cover them.
        int under = ui.Controls.GetSiblingIndex();
        var texts = UISceneBuilder.Stretch(SceneObject.CreateUI("Floating Texts", ui.Canvas));
        texts.SetSiblingIndex(under);
        var flashObject = SceneObject.CreateUI("Blast Flash", ui.Canvas);
        UISceneBuilder.Stretch(flashObject);
        flashObject.Transform.SetSiblingIndex(under + 1);
        var flash = flashObject.AddComponent<Image>();
        flash.Color = new Color(1f, 0.95f, 0.8f, 0f);
        flash.RaycastTarget = false;

        effects.Flash = flash;
        effects.TextParent = texts;
        pools.UICanvasRectTransform = ui.Canvas;
        AddPressFeedback(ui.Canvas, disc);
        AddCowboyBreath(ui.Controller, player.Player);
        AddNotChargedCue(player);
        return effects;
    }

    /// <summary>An idle pulse that starts by itself and plays on while the game is paused.</summary>
    public static T AddIdle<T>(SceneObject target)
        where T : TimedAnimator, new()
    {
        var animator = target.AddComponent<T>();
        animator.AnimateOnStart = true;
        animator.AnimateOnPause = true;
        return animator;
    }

    /// <summary>
    /// A shine swept across <paramref name="target"/> every <paramref name="delay"/> seconds while
    /// <paramref name="screen"/> is shown, clipped to the middle <paramref name="clip"/> of its rectangle.
    /// </summary>
    public static UIShine AddShine(RectTransform target, Sprite? shine, UIController.UIType screen, Vector2 clip, float delay)
    {
        var area = SceneObject.CreateUI("Shine Area", target);
        var areaRect = area.RectTransform!;
        areaRect.AnchorMin = (Vector2.One - clip) / 2f;
        areaRect.AnchorMax = (Vector2.One + clip) / 2f;
        areaRect.SizeDelta = Vector2.Zero;
        area.AddComponent<RectMask2D>();
        var size = target.SizeDelta * clip;
        var shineObject = SceneObject.CreateUI("Shine", area.Transform);
        shineObject.RectTransform!.SizeDelta = new Vector2(size.Y, size.Y);
        var image = shineObject.AddComponent<Image>();
        image.Sprite = shine;
        image.RaycastTarget = false;
        var sweep = shineObject.AddComponent<UIShine>();
        sweep.StartPosition = new Vector3(-(size.X + size.Y) / 2f, 0f, 0f);
        sweep.EndPosition = new Vector3((size.X + size.Y) / 2f, 0f, 0f);
        sweep.ShineDuration = 1f;
        sweep.ShineDelay = delay;
        sweep.UIScreen = screen;
        // It rests beyond the clipped area's left edge until its first sweep.
        shineObject.Transform.LocalPosition = sweep.StartPosition;
        return sweep;
    }

    // Every button punches when pressed and ripples from the touch; one already pulsing keeps its pulse instead of the punch.
    private static void AddPressFeedback(RectTransform canvas, Sprite disc)
    {
        var buttons = new List<Button>();
        canvas.SceneObject.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var button in buttons)
        {
            if (button.GetComponent<Image>() is null || button.SceneObject.RectTransform is not { } rect)
            {
                continue;
            }
            if (button.GetComponent<ScaleTargetAnimator>() is null)
            {
                var punch = button.SceneObject.AddComponent<UIRectTransformPunchScaleAnimator>();
                punch.Repeat = false;
                punch.AnimateOnPause = true;
                punch.AnimationPunchScale = PressPunch;
                punch.Duration = PressPunchSeconds;
                punch.AnimationVibrato = PressPunchVibrato;
                punch.AnimationElasticity = PressPunchElasticity;
                punch.NextAnimationDelay = 0f;
                button.SceneObject.AddComponent<UIPressPunch>();
            }
            AddRipple(button, rect, disc);
        }
    }

    private static void AddRipple(Button button, RectTransform rect, Sprite disc)
    {
        var area = UISceneBuilder.Stretch(SceneObject.CreateUI("Ripple Area", rect));
        area.SceneObject.AddComponent<RectMask2D>();
        var circleObject = SceneObject.CreateUI("Ripple", area);
        var circleRect = circleObject.RectTransform!;
        // Anchored at the button's pivot, so a point local to the button is the circle's anchored position.
        circleRect.AnchorMin = rect.Pivot;
        circleRect.AnchorMax = rect.Pivot;
        float span = MathF.Max(rect.SizeDelta.X, rect.SizeDelta.Y) * RippleSpan;
        circleRect.SizeDelta = new Vector2(span, span);
        var circle = circleObject.AddComponent<Image>();
        circle.Sprite = disc;
        circle.RaycastTarget = false;
        circleRect.LocalScale = Vector3.Zero;
        button.SceneObject.AddComponent<UIButtonAndroidNativeAnimation>().CircleImage = circle;
    }

    private static void AddCowboyBreath(UIController controller, PlayerController player)
    {
        var scale = player.Transform.LocalScale;
        var breath = player.SceneObject.AddComponent<TransformScaleAnimator>();
        breath.AnimationScale = new Vector2(scale.X * CowboyStretch.X, scale.Y * CowboyStretch.Y);
        breath.Duration = CowboyBreathSeconds;
        breath.NextAnimationDelay = CowboyBreathRest;
        breath.Ease = Ease.InOutSine;
        var driver = controller.SceneObject.AddComponent<UIScreenAnimators>();
        driver.Screen = UIController.UIType.MainMenu;
        driver.Animators.Add(breath);
    }

    private static void AddNotChargedCue(PlayerSceneReferences player)
    {
        var button = player.AttackButton;
        var note = UISceneBuilder.AddLabel(button.Transform, "Not Charged Note", UIAttackNotChargedCue.NotChargedText, 28f, Alignment.Center, new Color(1f, 0.93f, 0.8f, 1f));
        note.Bold = true;
        UISceneBuilder.Place(note.SceneObject, new Vector2(0.5f, 1f), new Vector2(0f, 10f), new Vector2(300f, 44f));
        var cue = button.SceneObject.AddComponent<UIAttackNotChargedCue>();
        cue.Note = note;
        cue.Icon = button.Transform.Find("Icon")?.SceneObject.GetComponent<Image>();
        var controller = player.Player;
        cue.Charge = () => controller.Super.SuperFill;
        button.OnClick.AddListener(cue.Ask);
    }

    private static Sprite Effect(string file) => CatalogueFile.ReadSprite("effects/" + file, WorldSceneBuilder.EffectPixelsPerUnit);
}
