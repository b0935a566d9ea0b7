namespace ZombieBeanRodeo.Game.World;

// The attack action releases the super attack like the attack control.
public sealed partial class PlayerController
{
    private void UpdateAttackKeys()
    {
        if (Input.Actions.WasPressed(InputAction.Attack))
        {
            FartAndBomb();
        }
    }

    /// <summary>
    /// The world point under the first touch, or under the mouse when no finger touches, at the
    /// depth of the play plane.
    /// </summary>
    public Vector3 FirstTapPosition()
    {
        var screen = Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.MousePosition;
        var camera = Camera.Main;
        if (camera is null)
        {
            return Vector3.Zero;
        }
        return camera.ScreenToWorldPoint(new Vector3(screen, -camera.Transform.Position.Z));
    }

    /// <summary>The player at the origin, the main camera at (0, 1, -10) and full health.</summary>
    public void FirstOnMainMenu()
    {
        Transform.Position = Vector3.Zero;
        if (Camera.Main is { } camera)
        {
            camera.Transform.Position = new Vector3(0f, 1f, -10f);
        }
        SetHealth(_baseHealth);
    }
}
