using System.Numerics;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine.Tests.UI;

/// <summary>A headless host with one 800x600 overlay canvas (scale 1) and an event system.</summary>
internal sealed class UIScene
{
    public UIScene(int width = 800, int height = 600)
    {
        Host = new HeadlessHost(new RuntimeOptions { ScreenWidth = width, ScreenHeight = height, Seed = 1 });
        var canvasObject = SceneObject.CreateUI("Canvas");
        Canvas = canvasObject.AddComponent<Canvas>();
        Root = canvasObject.RectTransform!;
        EventSystem = new SceneObject("EventSystem").AddComponent<EventSystem>();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public RectTransform Root { get; }

    public EventSystem EventSystem { get; }

    /// <summary>The screen point of the canvas centre.</summary>
    public Vector2 Centre => new(Host.Runtime.ScreenWidth / 2f, Host.Runtime.ScreenHeight / 2f);

    /// <summary>A centred-anchor element of <paramref name="size"/> whose centre sits <paramref name="offset"/> from the parent's centre.</summary>
    public RectTransform Element(string name, Vector2 offset, Vector2 size, RectTransform? parent = null)
    {
        var rect = SceneObject.CreateUI(name, parent ?? Root).RectTransform!;
        rect.AnchoredPosition = offset;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>An element with an image, so it can be hit.</summary>
    public T With<T>(string name, Vector2 offset, Vector2 size, RectTransform? parent = null) where T : Component, new()
    {
        var rect = Element(name, offset, size, parent);
        if (!typeof(Graphic).IsAssignableFrom(typeof(T)))
        {
            rect.SceneObject.AddComponent<Image>();
        }
        return rect.SceneObject.GetComponent<T>() ?? rect.SceneObject.AddComponent<T>();
    }

    public void Tap(Vector2 screen) => Host.Tap(screen);

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/>, and optionally releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5, bool release = true)
    {
        Host.TouchDown(0, from);
        Host.Step();
        for (int i = 1; i <= steps; i++)
        {
            Host.TouchMove(0, Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }
        if (release)
        {
            Host.TouchUp(0, to);
            Host.Step();
        }
    }
}
