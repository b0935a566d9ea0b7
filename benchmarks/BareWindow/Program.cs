using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The yardstick for the game's start-up: the least a MonoGame program does to open the game's window
// and present one cleared frame. It prints the same marker line as the game, then exits.
using var game = new BareWindow();
game.Run();

internal sealed class BareWindow : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private bool _presented;

    public BareWindow()
    {
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = false,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.Reach,
        };
        Window.AllowUserResizing = true;
        Window.Title = "Bare window";
        IsMouseVisible = true;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(33, 20, 15));
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!_presented)
        {
            _presented = true;
            Console.Out.WriteLine($"first-frame-presented {DateTime.UtcNow.Ticks}");
            Exit();
        }
    }
}
