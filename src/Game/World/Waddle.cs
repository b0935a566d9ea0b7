namespace ZombieBeanRodeo.Game.World;

/// <summary>Holds whether the player is walking.</summary>
public sealed class Waddle : Component
{
    /// <summary>The player's walk states.</summary>
    public enum PlayerWalkStateType
    {
        Idle = 0,
        Moving = 1,
    }

    private Transform? _playerParentTransform;
    private PlayerWalkStateType _playerWalkState;

    /// <summary>The current walk state.</summary>
    public PlayerWalkStateType PlayerWalkState => _playerWalkState;

    /// <summary>The transform of the walking object.</summary>
    public Transform? PlayerParentTransform => _playerParentTransform;

    /// <summary>Moving when walking, else idle.</summary>
    public void SetPlayerWalking(bool walking) => _playerWalkState = walking ? PlayerWalkStateType.Moving : PlayerWalkStateType.Idle;

    /// <inheritdoc />
    protected override void Start()
    {
        _playerParentTransform = Transform;
        _playerWalkState = PlayerWalkStateType.Idle;
    }
}
