/*
 * Builds the touch controls under a UI parent: a joystick and an attack button. Both are placed by
 * Corner, which pins a fixed-size square to one corner of the parent, while Stretch makes the
 * attack button's overlays cover it exactly. The builders return the components that change during
 * play and leave reacting to input to other code.
 */
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Scenes;

// The two on-screen controls: the stick at the bottom left, the attack control at the bottom right.
public static partial class PlayerSceneBuilder
{
    private static JoystickController BuildJoystick(RectTransform uiParent)
    {
        var baseObject = SceneObject.CreateUI("Joystick", uiParent);
        var rect = baseObject.RectTransform!;
        Corner(rect, Vector2.Zero, JoystickOffset, JoystickSize);
        var baseImage = baseObject.AddComponent<Image>();
        baseImage.Sprite = CatalogueFile.ReadSprite("ui/JoystickBase.png", 100f);
        // The stick reads touches itself; the event system must not take them from it.
        baseImage.RaycastTarget = false;

        // The knob is a child of the base, so it moves with it and draws over it.
        var knobObject = SceneObject.CreateUI("Knob", rect);
        var knob = knobObject.RectTransform!;
        knob.SizeDelta = new Vector2(JoystickKnobSize, JoystickKnobSize);
        var knobImage = knobObject.AddComponent<Image>();
        knobImage.Sprite = CatalogueFile.ReadSprite("ui/JoystickKnob.png", 100f);
        knobImage.RaycastTarget = false;

        var joystick = baseObject.AddComponent<JoystickController>();
        joystick.CurrentJoystickType = JoystickController.JoystickType.Basic;
        joystick.BaseRadius = JoystickBaseDiameter;
        joystick.InputRadius = JoystickInputDiameter;
        joystick.KnobMovementRadius = JoystickKnobTravelDiameter;
        joystick.JoystickKnobRectTransform = knob;
        return joystick;
    }

    private static (Button Button, Image Image, Image Fill) BuildAttackButton(RectTransform uiParent)
    {
        var buttonObject = SceneObject.CreateUI("Attack Button", uiParent);
        var rect = buttonObject.RectTransform!;
        // The anchor is the bottom right corner, so the offset needs a negative X to bring the
        // button onto the screen.
        Corner(rect, new Vector2(1f, 0f), AttackButtonOffset, AttackButtonSize);
        var image = buttonObject.AddComponent<Image>();
        image.Sprite = CatalogueFile.ReadSprite("ui/AttackButton.png", 100f);
        image.Color = AttackButtonInactiveColor;
        var button = buttonObject.AddComponent<Button>();
        button.TargetGraphic = image;

        // The ring is created before the icon, so the icon draws on top of it.
        var fillObject = SceneObject.CreateUI("Bomb Fill", rect);
        Stretch(fillObject.RectTransform!);
        var fill = fillObject.AddComponent<Image>();
        fill.Sprite = CatalogueFile.ReadSprite("ui/AttackButtonRing.png", 100f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        // At zero the radial fill shows nothing; raising it towards 1 sweeps the ring round the
        // button.
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;

        var iconObject = SceneObject.CreateUI("Icon", rect);
        Stretch(iconObject.RectTransform!);
        var icon = iconObject.AddComponent<Image>();
        icon.Sprite = CatalogueFile.ReadSprite("ui/AttackButtonIcon.png", 100f);
        // Neither overlay takes raycasts, so presses land on the button's own image beneath them.
        icon.RaycastTarget = false;
        return (button, image, fill);
    }

    /// <summary>
    /// Equal anchors make SizeDelta the actual size, and the middle pivot makes the offset run from
    /// the corner to the control's centre. A 200 square at offset (150, 150) from the bottom left
    /// would span 50 to 250 on both axes.
    /// </summary>
    private static void Corner(RectTransform rect, Vector2 anchor, Vector2 offset, float size)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(size, size);
        rect.AnchoredPosition = offset;
    }

    /// <summary>
    /// With the anchors on opposite corners, SizeDelta is added to the parent's size, so zero
    /// matches it exactly.
    /// </summary>
    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
