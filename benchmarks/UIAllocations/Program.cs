/*
 * Builds the whole UI once, places the mouse, lets the scene settle, then steps the host with
 * nothing changed from outside, so bytes counted afterwards come from redrawing a UI at rest.
 * Element creates each rectangle, under the canvas unless a parent is given, and the calling code
 * adds components to it. The exit code is 0 only when the counted frames allocated nothing on this
 * thread.
 */
using System.Diagnostics;
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.UI;

// Bytes allocated per frame by a static UI drawn every frame: a scaled canvas with 50 labels,
// 50 images, 10 buttons, a masked scroll list laid out by a vertical group, a slider, a toggle and
// an input field, with the mouse resting over a button. Measured over 1000 whole headless frames
// after a warm-up.
const int Frames = 1000;

var host = new HeadlessHost(new RuntimeOptions { Seed = 1, ScreenWidth = 1280, ScreenHeight = 720 });
var canvasObject = SceneObject.CreateUI("Canvas");
canvasObject.AddComponent<Canvas>();
var scaler = canvasObject.AddComponent<CanvasScaler>();
scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
scaler.ReferenceResolution = new Vector2(480, 320);
// Halfway between width and height, the scale is the geometric mean of 1280/480 ≈ 2.67 and 720/320
// = 2.25, about 2.45. The mouse position further down repeats that number by hand: the first
// button at (-200, -40) from the centre lands at (150, 262). Change the screen, the reference size
// or that button and the mouse position must follow.
scaler.MatchWidthOrHeight = 0.5f;
var root = canvasObject.RectTransform!;
new SceneObject("EventSystem").AddComponent<EventSystem>();

for (int i = 0; i < 50; i++)
{
    // Ten columns 48 apart and five rows 20 apart, with integer division choosing the row: image
    // 23 sits at (-220 + 3 * 48, 140 - 2 * 20) = (-76, 100). Its label is a child of the same size
    // with no offset, so it covers the image.
    var image = Element("Image " + i, new Vector2(-220 + (i % 10) * 48, 140 - (i / 10) * 20), new Vector2(40, 16)).SceneObject.AddComponent<Image>();
    image.Color = new Color(0.2f + i * 0.01f, 0.5f, 0.7f, 0.9f);
    var label = Element("Label " + i, Vector2.Zero, new Vector2(40, 16), image.RectTransform).SceneObject.AddComponent<RichTextLabel>();
    label.Text = $"<#FFD700>{i}</color> <b>pts</b>";
    label.FontSize = 10f;
    label.Alignment = Alignment.Center;
}

for (int i = 0; i < 10; i++)
{
    var button = Element("Button " + i, new Vector2(-200 + i * 44, -40), new Vector2(40, 24));
    button.SceneObject.AddComponent<Image>();
    button.SceneObject.AddComponent<Button>();
}

var view = Element("View", new Vector2(150, -100), new Vector2(120, 80));
view.SceneObject.AddComponent<Image>();
view.SceneObject.AddComponent<RectMask2D>();
var scroll = view.SceneObject.AddComponent<ScrollRect>();
var content = Element("Content", Vector2.Zero, new Vector2(0, 10), view);
// Both anchors and the pivot lie on the view's top edge, so the list hangs from there and grows
// downwards. The size fitter sets the height, which makes the 10 given above only a starting
// value.
content.AnchorMin = new Vector2(0, 1);
content.AnchorMax = new Vector2(1, 1);
content.Pivot = new Vector2(0.5f, 1);
var group = content.SceneObject.AddComponent<VerticalLayoutGroup>();
group.Spacing = 2;
group.ChildForceExpandHeight = false;
content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
scroll.Content = content;
scroll.Horizontal = false;
for (int i = 0; i < 8; i++)
{
    var row = Element("Row " + i, Vector2.Zero, new Vector2(100, 20), content).SceneObject.AddComponent<RichTextLabel>();
    row.Text = "Mission " + i;
    row.FontSize = 12f;
}

// Each AddComponent returns the new component, so the chain goes back through SceneObject to put
// the next one on the same object; the variable holds the last one added.
var slider = Element("Slider", new Vector2(-150, -100), new Vector2(120, 10)).SceneObject.AddComponent<Image>().SceneObject.AddComponent<Slider>();
slider.FillRect = Element("Fill", Vector2.Zero, Vector2.Zero, slider.SceneObject.RectTransform!);
slider.FillRect.SceneObject.AddComponent<Image>();
slider.Value = 0.4f;
var toggle = Element("Toggle", new Vector2(-150, -130), new Vector2(20, 20)).SceneObject.AddComponent<Image>().SceneObject.AddComponent<Toggle>();
toggle.Graphic = Element("Check", Vector2.Zero, new Vector2(12, 12), toggle.SceneObject.RectTransform!).SceneObject.AddComponent<Image>();
var field = Element("Field", new Vector2(-60, -130), new Vector2(80, 20)).SceneObject.AddComponent<Image>().SceneObject.AddComponent<InputField>();
field.TextComponent = Element("Text", Vector2.Zero, new Vector2(80, 20), field.SceneObject.RectTransform!).SceneObject.AddComponent<RichTextLabel>();
field.Text = "1984";

// The mouse rests over the first button (hit-tested every frame).
host.MouseMove(new Vector2(640 - 200 * 2.45f, 360 - 40 * 2.45f));
// Uncounted frames, so that the first layout and the growth of buffers do not show up as bytes per
// frame.
for (int i = 0; i < 60; i++)
{
    host.Step();
}

// Created before the byte counter is read, because the Stopwatch is itself an allocation.
var watch = new Stopwatch();
long before = GC.GetAllocatedBytesForCurrentThread();
watch.Start();
for (int i = 0; i < Frames; i++)
{
    host.Step();
}

// Read before anything is printed, since formatting the messages allocates too.
long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
watch.Stop();
Console.WriteLine($"screen commands per frame: {host.Runtime.DrawList.Screen.Count}");
Console.WriteLine($"whole headless frames: {bytes} bytes over {Frames} frames ({bytes / (double)Frames:0.###} per frame)");
Console.WriteLine($"mean frame time: {watch.Elapsed.TotalMilliseconds / Frames:0.###} ms");
return bytes == 0 ? 0 : 1;

RectTransform Element(string name, Vector2 offset, Vector2 size, RectTransform? parent = null)
{
    var rect = SceneObject.CreateUI(name, parent ?? root).RectTransform!;
    rect.AnchoredPosition = offset;
    rect.SizeDelta = size;
    return rect;
}
