/*
 * Moves a bean in each frame of play and reacts to what it touches. Update first ages the blast
 * flight, then acts on the state: pushed back, walking at the player, or staying put while idle.
 * The contact handlers start a knock-back, start the drowning shrink, or let a flying item destroy
 * the bean. Explode sets Exploded and its timer without touching the state, so a thrown bean can
 * still walk.
 */
using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.World;

public sealed partial class Enemy
{
    private const float FlightSlowdown = 0.5f;
    private const float FlightRestSpeed = 0.05f;
    private const float KnockBackSpeedFactor = 0.2f;
    private const float WobbleSpeed = 8f;
    private const float WobbleDegrees = 4.5f;

    /// <inheritdoc />
    protected override void Update()
    {
        var world = WorldController.Instance;
        if (world is not { GamePlaying: true })
        {
            return;
        }
        var dt = Time.DeltaTime;
        UpdateFlight(dt);
        switch (_playerAIStateType)
        {
            case PlayerAIStateType.KnockedBack:
                _knockBackTimeCounter += dt;
                Transform.Position += _knockBackPosition * dt * KnockBackSpeedFactor;
                if (_knockBackTimeCounter >= _knockBackTime)
                {
                    // Cleared here because a new touch does not reset it; left at a second or
                    // more, it would end the next knock-back on its first frame.
                    _knockBackTimeCounter = 0f;
                    _playerAIStateType = PlayerAIStateType.Follow;
                }
                break;
            case PlayerAIStateType.Follow when world.Player is not null:
                Follow(world.Player.Transform.Position, dt);
                break;
        }
        Transform.Rotation = WorldMath.ZRotation(WorldMath.PingPong(Time.ElapsedTime * WobbleSpeed, WobbleDegrees));
        if (_shadowTransform is not null)
        {
            _shadowTransform.Rotation = Quaternion.Identity;
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsPlayer(other))
        {
            Audio.AudioController.Instance?.PlaySoundEffect(Audio.AudioController.SoundEffectType.ZombieGargles);
            var position = Transform.Position;
            // IsPlayer returned true only after finding both the controller and its player, so
            // neither is null here.
            var player = WorldController.Instance!.Player!.Transform.Position;
            _knockBackPosition = new Vector3(position.X + (2f * (position.X - player.X)), position.Y + (2f * (position.Y - player.Y)), 0f);
            _playerAIStateType = PlayerAIStateType.KnockedBack;
        }
        else if (other.GetComponent<EnemyOuterBound>() is not null)
        {
            ShrinkAndDestroy();
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerStay2D(Collider2D other) => HitByItem(other);

    /// <inheritdoc />
    protected override void OnCollisionEnter2D(Collision2D collision) => HitByItem(collision.Collider);

    /// <summary>
    /// An item sent back to its pool keeps Exploded set, so the active check stops it from
    /// destroying a second bean. Stay contacts come here too, so an item blasted while already
    /// overlapping the bean still counts.
    /// </summary>
    private void HitByItem(Collider2D other)
    {
        if (other.GetComponent<Item>() is { Exploded: true } item && item.SceneObject.ActiveInHierarchy)
        {
            Destroy();
            item.ReturnToPool();
        }
    }

    private void UpdateFlight(float dt)
    {
        if (_rigidbody2D is not null && Exploded && _rigidbody2D.Velocity != Vector2.Zero)
        {
            var velocity = _rigidbody2D.Velocity;
            var x = WorldMath.SlowDown(velocity.X, FlightSlowdown * dt);
            var y = WorldMath.SlowDown(velocity.Y, FlightSlowdown * dt);
            if (MathF.Abs(y) <= FlightRestSpeed)
            {
                _rigidbody2D.Velocity = Vector2.Zero;
                Exploded = false;
            }
            else
            {
                _rigidbody2D.Velocity = new Vector2(x, y);
            }
        }
        // Counts down from the 3 seconds Explode sets and runs on below zero between blasts, where
        // the Exploded test ignores it. A blasted bean without a body or speed leaves flight only
        // this way.
        _explodedTimer -= dt;
        if (_explodedTimer <= 0f && Exploded)
        {
            if (_rigidbody2D is not null)
            {
                _rigidbody2D.Velocity = Vector2.Zero;
            }
            Exploded = false;
        }
    }

    private void Follow(Vector3 playerPosition, float dt)
    {
        // Unit length keeps the pace at _movementSpeed whatever the distance: an easy bean at 0.7
        // covers 0.014 in a 0.02-second frame.
        var direction = (playerPosition - Transform.Position).NormalizedOrZero();
        var faceLeft = direction.X <= 0f;
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.FlipX = faceLeft;
        }
        if (faceLeft)
        {
            ShadowFlipper?.FlipShadow();
        }
        else
        {
            ShadowFlipper?.NoFlipShadow();
        }
        Transform.Position += direction * _movementSpeed * dt;
    }

    /// <summary>
    /// Also matches a collider whose attached body belongs to the player, not just one on the
    /// player object itself.
    /// </summary>
    private static bool IsPlayer(Collider2D other)
    {
        var player = WorldController.Instance?.Player;
        return player is not null && (other.SceneObject == player || other.AttachedRigidBody?.SceneObject == player);
    }
}
