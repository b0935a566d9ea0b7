/*
 * Builds a paged scroll list with its snap component on a real headless host, with the audio and
 * save controllers around it, and lets a test drag it and read the results. The constructor does
 * all the wiring, in an order that matters: audio first, then the interface under an inactive
 * root, which is switched on last. After that a test calls Drag, usually followed by Settle, and
 * looks at the content's position, the click count or the log.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Audio;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.Tests.Audio;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tests.UI;

/// <summary>A snap list on its own canvas: a view of the given size over a number of pages, with page buttons if asked.</summary>
internal sealed class SnapScrollRig : IDisposable
{
    public SnapScrollRig(int pages = 3, Vector2? viewSize = null, bool horizontal = true, bool vertical = false, bool buttons = true)
    {
        // Game and Sounds are set by property initialisers, which run before this body, so both
        // can be used from here on.
        Game.Host.SetScreenSize(1280, 720);
        Game.Add<DebugFile>();
        Game.Add<SaveGameController>();
        // The recording backend goes in before the audio controller is built, and the audio asset
        // is set before it too.
        AudioOutput.Install(Sounds);
        var mixer = AudioSceneBuilder.BuildMixer();
        var audio = new SceneObject("Audio");
        audio.AddComponent<AssetController>().AudioAsset = AudioTestScene.MakeAsset(mixer);
        AudioSceneBuilder.BuildAudioController(audio.Transform, mixer);

        var root = new SceneObject("Rig");
        // The root stays inactive while the parts are put together, so the snap component does not
        // come alive until its content, pages and buttons are in place.
        root.SetActive(false);
        var canvas = SceneObject.CreateUI("Canvas", root.Transform);
        canvas.AddComponent<Canvas>();
        var view = SceneObject.CreateUI("View", canvas.Transform);
        View = view.RectTransform!;
        View.SizeDelta = viewSize ?? new Vector2(300f, 200f);
        Scroll = view.AddComponent<ScrollRect>();
        Scroll.Horizontal = horizontal;
        Scroll.Vertical = vertical;
        Scroll.Inertia = false;
        Content = SceneObject.CreateUI("Content", View).RectTransform!;
        Scroll.Content = Content;
        for (int i = 0; i < pages; i++)
        {
            // A page is exactly as large as the view, so one page fills it: 300 by 200 unless a
            // test asks for another size.
            SceneObject.CreateUI($"Page {i}", Content).RectTransform!.SizeDelta = View.SizeDelta;
        }
        Snap = view.AddComponent<UIScrollRectSnapScroll>();
        if (buttons)
        {
            (Snap.PreviousPageButton, Snap.PreviousPageButtonChildImage) = PageButton("Previous", canvas.Transform);
            (Snap.NextPageButton, Snap.NextPageButtonChildImage) = PageButton("Next", canvas.Transform);
        }
        root.SetActive(true);
        // Past the audio's quiet moment after a scene load.
        Game.Host.Step(3);
    }

    public GameTestHost Game { get; } = new();

    public RecordingAudioBackend Sounds { get; } = new();

    public RectTransform View { get; }

    public RectTransform Content { get; }

    public ScrollRect Scroll { get; }

    public UIScrollRectSnapScroll Snap { get; }

    public int Clicks => Sounds.Shots.Count(shot => shot.Clip == nameof(AudioController.SoundEffectType.ButtonClick));

    /// <summary>
    /// The separator is part of the match, so the message must be the whole logged text: "a" does
    /// not count a line that ends in "- Log: ba".
    /// </summary>
    public int LogCount(string message) => Game.LogLines.Count(line => line.EndsWith(" - Log: " + message, StringComparison.Ordinal));

    /// <summary>Steps until the glide has ended (or a second has passed).</summary>
    public void Settle() => Game.Host.StepUntil(() => !Snap.Lerping, 60);

    /// <summary>A drag as the scroll view reports it: begin, a first move, the content pulled by <paramref name="by"/>, release.</summary>
    public void Drag(Vector2 by)
    {
        var data = new PointerEventData();
        Snap.OnBeginDrag(data);
        Snap.OnDrag(data);
        // The content is moved directly and the event data stays at its defaults, so the distance
        // pulled is exactly the argument. The step that follows gives the components one frame
        // with the moved content before the release.
        Content.AnchoredPosition += by;
        Game.Host.Step();
        Snap.OnEndDrag(data);
    }

    public void Dispose() => Game.Dispose();

    private static (Button, Image) PageButton(string name, Transform parent)
    {
        var element = SceneObject.CreateUI(name, parent);
        var button = element.AddComponent<Button>();
        var icon = SceneObject.CreateUI(name + " Icon", element.Transform).AddComponent<Image>();
        return (button, icon);
    }
}
