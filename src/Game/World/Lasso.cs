namespace ZombieBeanRodeo.Game.World;

/// <summary>
/// The cowboy's lasso loop as a small projectile: thrown, it flies at a fixed speed and is pulled
/// back onto the player once it is more than 6 units away. Touching something does nothing.
/// </summary>
public sealed class Lasso : Component
{
    private const float ReachLimit = 6f;

    private SpriteRenderer? _spriteRenderer;
    private RigidBody2D? _rigidbody2D;
    private CircleCollider2D? _circleCollider2D;
    private float _speed = 2f;
    private bool _isMoving;
    private bool _isActive;

    /// <summary>Flight speed, units per second per unit of direction.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value;
    }

    /// <summary>The loop is in flight.</summary>
    public bool Moving => _isMoving;

    /// <summary>The scene's switch; no code changes it.</summary>
    public bool Active
    {
        get => _isActive;
        set => _isActive = value;
    }

    /// <summary>The loop's sprite, looked up when created.</summary>
    public SpriteRenderer? SpriteRenderer => _spriteRenderer;

    /// <summary>The loop's trigger, looked up when created.</summary>
    public CircleCollider2D? CircleCollider2D => _circleCollider2D;

    /// <summary>Activates the loop and sends it off along the plane part of <paramref name="direction"/>.</summary>
    public void Throw(Vector3 direction)
    {
        SceneObject.SetActive(true);
        if (_rigidbody2D is { } body)
        {
            body.Velocity = new Vector2(direction.X, direction.Y) * _speed;
        }
        _isMoving = true;
    }

    /// <summary>Distance between two plane points, worked out in double precision.</summary>
    public static float Distance2D(Vector2 point1, Vector2 point2)
    {
        double dx = (double)point2.X - point1.X;
        double dy = (double)point2.Y - point1.Y;
        return (float)Math.Sqrt(dx * dx + dy * dy);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _rigidbody2D = GetComponent<RigidBody2D>();
        _circleCollider2D = GetComponent<CircleCollider2D>();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (WorldController.Instance?.GamePlaying != true || PlayerController.Instance is not { } player)
        {
            return;
        }
        var home = player.Transform.Position;
        var here = Transform.Position;
        if (Distance2D(new Vector2(home.X, home.Y), new Vector2(here.X, here.Y)) > ReachLimit)
        {
            _isMoving = false;
            SceneObject.SetActive(false);
            if (_rigidbody2D is { } body)
            {
                body.Velocity = Vector2.Zero;
            }
            Transform.Position = home;
        }
    }
}
