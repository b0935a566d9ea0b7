using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>What the player's set-up hands to the rest of the scene.</summary>
/// <param name="Player">The cowboy; give its object to <see cref="WorldController.Player"/>.</param>
/// <param name="Lasso">The lasso loop, inactive until thrown.</param>
/// <param name="Camera">The main camera.</param>
/// <param name="CameraController">The camera's sideways follow.</param>
/// <param name="Joystick">The on-screen stick.</param>
/// <param name="AttackButton">The control that releases the super attack.</param>
public sealed record PlayerSceneReferences(
    PlayerController Player,
    Lasso Lasso,
    Camera Camera,
    CameraController CameraController,
    JoystickController Joystick,
    Button AttackButton);
