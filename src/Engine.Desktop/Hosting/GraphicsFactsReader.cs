using Microsoft.Xna.Framework.Graphics;
using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Engine.Desktop.Hosting;

/// <summary>What the game's system facts say about the graphics device.</summary>
internal static class GraphicsFactsReader
{
    // MonoGame names the adapter and its feature level; the driver's memory stays unknown.
    public static GraphicsFacts Read(GraphicsDevice device)
    {
        var adapter = device.Adapter;
        var mode = adapter.CurrentDisplayMode;
        var profile = device.GraphicsProfile;
        return new GraphicsFacts(
            adapter.Description ?? "",
            $"OpenGL {profile}",
            "OpenGL",
            profile == GraphicsProfile.HiDef ? 30 : 20,
            0,
            mode?.Width ?? 0,
            mode?.Height ?? 0,
            DisplayRefreshRate.Read());
    }
}
