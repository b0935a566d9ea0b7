/*
 * Assembles a playable world around the player for tests: saving, pools, screens, world and the
 * built player scene, in that order. The parts refer to each other, so the order of construction
 * matters, and a final frame lets them settle. Tests call StartRun to begin play, step the Host to
 * pass time and read the results through the properties. The rig must be disposed, which passes on
 * to the game host it owns.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.UI;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tests.World;

/// <summary>
/// The cowboy as the scene builds him, on the in-game screen of a world with only the fart and
/// bomb pools: no beans or items come, so nothing but the test touches him.
/// </summary>
public sealed class PlayerRig : IDisposable
{
    private readonly GameTestHost _game = new();

    public PlayerRig(float startDelay = 0f)
    {
        Host.SetScreenSize(800, 600);
        Save = _game.Add<SaveGameController>();
        _game.Add<GameController>();

        var poolObject = new SceneObject("Pools");
        // The object stays inactive until both pools are registered, so the controller does not
        // become active with a half-filled dictionary.
        poolObject.SetActive(false);
        Pools = poolObject.AddComponent<PoolController>();
        AddPool(PoolController.PoolType.Fart, "Fart Cloud", o => o.AddComponent<Fart>());
        AddPool(PoolController.PoolType.Bomb, "Bomb", o => o.AddComponent<Bomb>());
        poolObject.SetActive(true);

        var uiObject = new SceneObject("UI Controller");
        var canvas = SceneObject.CreateUI("Canvas", uiObject.Transform);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        Screens = uiObject.AddComponent<UIController>();

        var worldObject = new SceneObject("World");
        // Held inactive for the same reason: the start delay must be set before the world
        // controller becomes active.
        worldObject.SetActive(false);
        World = worldObject.AddComponent<WorldController>();
        World.StartGameAnimationDelay = startDelay;
        worldObject.SetActive(true);

        FartContainer = new SceneObject("Farts").Transform;
        BombContainer = new SceneObject("Bombs").Transform;
        // The player's parts need the canvas and both containers, so those come first. The Player
        // property reads from Scene and can be used only after this line.
        Scene = PlayerSceneBuilder.Build(null, canvas.RectTransform!, FartContainer, BombContainer);
        World.Player = Player.SceneObject;
        Host.Step();
    }

    public Engine.Hosting.HeadlessHost Host => _game.Host;

    public SaveGameController Save { get; }

    public PoolController Pools { get; }

    public UIController Screens { get; }

    public WorldController World { get; }

    public Transform FartContainer { get; }

    public Transform BombContainer { get; }

    public PlayerSceneReferences Scene { get; }

    public PlayerController Player => Scene.Player;

    public SpriteRenderer Sprite => Player.SceneObject.GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// The bar shrinks along x, so 1 is full and 25 of 50 health reads 0.5.
    /// </summary>
    public float HealthBarScale => Player.HealthBarFill!.Transform.LocalScale.X;

    public float AmmoScale => Player.Super.AmmoFill!.Transform.LocalScale.X;

    public Color HealthBarBackground => Player.HealthBarBackgroundSpriteRenderer!.Color;

    /// <summary>Shows the in-game screen and starts a run, as the play control does.</summary>
    public void StartRun()
    {
        // The in-game screen comes first, because the joystick takes no input on other screens.
        Screens.PushUI(UIController.UIType.Game);
        World.StartGame();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Registers a pool of two objects. The template is a factory: each call makes a new object
    /// with a sprite renderer and then lets the build action add the component that sets this kind
    /// apart.
    /// </summary>
    private void AddPool(PoolController.PoolType type, string name, Action<SceneObject> build) =>
        Pools.PoolDictionary.Add(type, new PoolData
        {
            TemplateObject = new Prefab(name, parent =>
            {
                var copy = new SceneObject(name, parent);
                copy.AddComponent<SpriteRenderer>();
                build(copy);
                return copy;
            }),
            Amount = 2,
        });
}
