/*
 * Runs a blasted item's flight during play until its sideways speed drops to 0.05 or its 3-second
 * timer runs out. Both endings go through Land, which freezes the body and calls Settle. Settle
 * clears Exploded, then leaves the item on the field or returns it to the pool.
 */
namespace ZombieBeanRodeo.Game.World;

public sealed partial class Item
{
    private const float FlightSlowdown = 0.5f;
    private const float FlightRestSpeed = 0.05f;

    /// <inheritdoc />
    protected override void Update()
    {
        if (WorldController.Instance is not { GamePlaying: true })
        {
            return;
        }
        var dt = Time.DeltaTime;
        if (_rigidbody2D is not null && Exploded && _rigidbody2D.Velocity != Vector2.Zero)
        {
            var velocity = _rigidbody2D.Velocity;
            var x = WorldMath.SlowDown(velocity.X, FlightSlowdown * dt);
            if (MathF.Abs(x) <= FlightRestSpeed)
            {
                Land();
            }
            else
            {
                _rigidbody2D.Velocity = velocity with { X = x };
            }
        }
        Transform.Rotation = Quaternion.Identity;
        _explodedTimer -= dt;
        // A landing above has already cleared Exploded, so an item does not land twice in one
        // frame.
        if (_explodedTimer <= 0f && Exploded)
        {
            Land();
        }
    }

    /// <summary>Stops the flight: frozen where it is, then settled.</summary>
    private void Land()
    {
        if (_rigidbody2D is not null)
        {
            _rigidbody2D.Velocity = Vector2.Zero;
            _rigidbody2D.Constraints = RigidbodyConstraints2D.FreezeAll;
        }
        Settle();
    }

    private void Settle()
    {
        Exploded = false;
        if (OutsideWorld())
        {
            ReturnToPool();
            return;
        }
        Transform.Rotation = Quaternion.Identity;
        if (_spriteRenderer is not null)
        {
            // Setup chose the order from the starting height, which the flight may have changed.
            _spriteRenderer.SortingOrder = WorldMath.SortingOrderForHeight(Transform.Position.Y);
        }
    }
}
