using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Physics;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Showcase;

/// <summary>
/// The physics corner: a walled pen where three balls are kicked by impulses now and then, and a
/// trigger pad in the middle that lights up while a ball is over it.
/// </summary>
internal static class ShowcasePhysics
{
    private static readonly Vector2 PenCentre = new(-4.9f, -2.6f);
    private static readonly Vector2 PenSize = new(6.6f, 4f);
    private const float WallThickness = 0.2f;

    public static void Build()
    {
        var pen = new SceneObject("Physics Corner");
        pen.Transform.Position = new Vector3(PenCentre, 0f);
        var wallColor = new Color(0.45f, 0.3f, 0.2f);
        var half = PenSize / 2f;
        AddWall(pen, "Floor", new Vector2(0f, -half.Y), new Vector2(PenSize.X, WallThickness), wallColor);
        AddWall(pen, "Roof", new Vector2(0f, half.Y), new Vector2(PenSize.X, WallThickness), wallColor);
        AddWall(pen, "Left Wall", new Vector2(-half.X, 0f), new Vector2(WallThickness, PenSize.Y), wallColor);
        AddWall(pen, "Right Wall", new Vector2(half.X, 0f), new Vector2(WallThickness, PenSize.Y), wallColor);

        var pad = AddQuad(pen, "Trigger Pad", Vector2.Zero, new Vector2(1.6f, 1.6f), TriggerPad.Idle, sortingOrder: -1);
        pad.AddComponent<BoxCollider2D>().IsTrigger = true;
        pad.AddComponent<TriggerPad>();

        var ball = Sprite.Create(ShowcaseArt.Disc(64), 100f);
        var colours = new[] { new Color(0.9f, 0.35f, 0.3f), new Color(0.3f, 0.55f, 0.9f), new Color(0.35f, 0.75f, 0.35f) };
        for (var i = 0; i < colours.Length; i++)
        {
            var obj = new SceneObject("Ball " + i, pen.Transform);
            // The middle ball starts on the pad and waits longest for its first kick, so the pad is lit at first.
            obj.Transform.LocalPosition = i == 1 ? Vector3.Zero : new Vector3(-2.2f + i * 2.2f, 1f - i * 0.9f, 0f);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = ball;
            renderer.Color = colours[i];
            renderer.SortingOrder = 2;
            obj.AddComponent<CircleCollider2D>().Radius = 0.3f;
            var body = obj.AddComponent<RigidBody2D>();
            body.BodyType = RigidBodyType2D.Dynamic;
            body.Mass = 1f + i;
            obj.AddComponent<Kicker>().Phase = i == 1 ? 2.5f : i * 0.4f;
        }
    }

    private static void AddWall(SceneObject pen, string name, Vector2 at, Vector2 size, Color color)
    {
        var wall = AddQuad(pen, name, at, size, color, sortingOrder: 1);
        wall.Tag = "Border";
        wall.AddComponent<BoxCollider2D>();
    }

    private static SceneObject AddQuad(SceneObject parent, string name, Vector2 at, Vector2 size, Color color, int sortingOrder)
    {
        var quad = new SceneObject(name, parent.Transform);
        quad.Transform.LocalPosition = new Vector3(at, 0f);
        // A 1x1 white pixel at 1 pixel per unit is one world unit; scale stretches it to the size.
        quad.Transform.LocalScale = new Vector3(size, 1f);
        var renderer = quad.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(Texture.White, 1f);
        renderer.Color = color;
        renderer.SortingOrder = sortingOrder;
        return quad;
    }

    /// <summary>Kicks its ball with an impulse in a new direction every second and a half.</summary>
    private sealed class Kicker : Component
    {
        private const float Interval = 1.5f;
        private const float Strength = 4f;
        private float _next;

        public float Phase { get; set; }

        protected override void Start() => _next = Time.ElapsedTime + Phase;

        protected override void FixedUpdate()
        {
            if (Time.ElapsedTime < _next || GetComponent<RigidBody2D>() is not { } body)
            {
                return;
            }

            _next += Interval;
            var angle = (float)(EngineRuntime.Current.Random.NextDouble() * Math.PI * 2.0);
            body.AddForce(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Strength * body.Mass, ForceMode2D.Impulse);
        }
    }

    /// <summary>Lights up while at least one ball overlaps it.</summary>
    private sealed class TriggerPad : Component
    {
        public static readonly Color Idle = new(0.55f, 0.55f, 0.55f, 0.6f);
        private static readonly Color Lit = new(1f, 0.85f, 0.2f, 0.9f);
        private int _inside;

        protected override void OnTriggerEnter2D(Collider2D other) => Refresh(+1);

        protected override void OnTriggerExit2D(Collider2D other) => Refresh(-1);

        private void Refresh(int change)
        {
            _inside = Math.Max(0, _inside + change);
            if (GetComponent<SpriteRenderer>() is { } renderer)
            {
                renderer.Color = _inside > 0 ? Lit : Idle;
            }
        }
    }
}
