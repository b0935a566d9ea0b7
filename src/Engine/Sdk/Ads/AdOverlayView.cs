/*
 * Builds and updates everything an ad puts on screen, while AdOverlay decides when it shows and
 * when it ends. Build creates the object tree once, with the banner strip and the full-screen page
 * both hidden, and ties taps to the overlay's handlers. ShowBanner then places and reveals the
 * strip, and ShowFullScreen prepares the page for one ad. ShowTime has to follow ShowFullScreen
 * and be repeated as time passes, since it alone writes the countdown text and the bar's fill.
 * Hiding is done by the overlay, which switches the exposed objects off itself.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine.Sdk.Ads;

/// <summary>The overlay's objects: a canvas laid out for 1280 by 720, the banner strip and the full-screen page.</summary>
internal sealed class AdOverlayView
{
    /// <summary>
    /// The canvas scales from this size, so the sizes and offsets below are in its units, not in
    /// screen pixels.
    /// </summary>
    private static readonly Vector2 Reference = new(1280f, 720f);
    private static readonly Vector2 BannerSize = new(320f, 50f);
    private static readonly Vector2 PictureSize = new(960f, 540f);
    private static readonly Vector2 CloseSize = new(150f, 56f);
    private static readonly Vector2 BarSize = new(960f, 14f);
    private const float StripPadding = 4f;

    private static readonly Color StripColor = new(0.08f, 0.08f, 0.08f, 0.92f);
    private static readonly Color DimColor = new(0.03f, 0.03f, 0.05f, 0.94f);
    private static readonly Color BadgeColor = new(0.98f, 0.78f, 0.10f);
    private static readonly Color CloseColor = new(0.22f, 0.22f, 0.26f);
    private static readonly Color BarTrackColor = new(0.25f, 0.25f, 0.28f);
    private static readonly Color BarFillColor = new(0.35f, 0.85f, 0.30f);

    private AdOverlayView(SceneObject bannerStrip, Image bannerPicture, SceneObject fullScreen, Image picture, RichTextLabel countdown, Button closeButton, Image barTrack, Image barFill)
    {
        BannerStrip = bannerStrip;
        BannerPicture = bannerPicture;
        FullScreen = fullScreen;
        Picture = picture;
        Countdown = countdown;
        CloseButton = closeButton;
        BarTrack = barTrack;
        BarFill = barFill;
    }

    public SceneObject BannerStrip { get; }

    public Image BannerPicture { get; }

    public SceneObject FullScreen { get; }

    public Image Picture { get; }

    public RichTextLabel Countdown { get; }

    /// <summary>
    /// Its active state doubles as the permission to close: AdOverlay.CanClose reads it, so
    /// switching this object on or off changes the rule as well as the look.
    /// </summary>
    public Button CloseButton { get; }

    public Image BarTrack { get; }

    public Image BarFill { get; }

    /// <summary>
    /// Only binds the overlay's methods and calls none of them, because the overlay's own view
    /// field is not assigned until this returns.
    /// </summary>
    public static AdOverlayView Build(SceneObject root, AdOverlay overlay)
    {
        root.AddComponent<Canvas>().RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        root.GetComponent<Canvas>()!.SortingOrder = AdOverlay.SortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = Reference;
        scaler.MatchWidthOrHeight = 0.5f;
        Stretch(root);

        var strip = SceneObject.CreateUI("Banner Strip", root.Transform);
        strip.AddComponent<Image>().Color = StripColor;
        var bannerPicture = AddImage(strip.Transform, "Banner Picture", Vector2.Zero, BannerSize, Color.White);
        // AddImage turns raycasts off, so a picture that takes clicks has to turn them on again.
        bannerPicture.RaycastTarget = true;
        bannerPicture.SceneObject.AddComponent<AdClickArea>().Clicked = overlay.BannerClicked;
        // AdOverlay.Refresh takes an inactive strip as a banner newly shown and counts it, so the
        // strip must start hidden.
        strip.SetActive(false);

        var full = SceneObject.CreateUI("Full Screen Ad", root.Transform);
        Stretch(full);
        // Stops every tap, so nothing under the ad can be pressed.
        full.AddComponent<Image>().Color = DimColor;
        var picture = AddImage(full.Transform, "Ad Picture", new Vector2(0f, 20f), PictureSize, Color.White);
        picture.PreserveAspect = true;
        picture.RaycastTarget = true;
        picture.SceneObject.AddComponent<AdClickArea>().Clicked = overlay.PictureClicked;

        var badge = AddImage(full.Transform, "Ad Badge", Vector2.Zero, new Vector2(64f, 34f), BadgeColor);
        // Replaces the centred anchors from AddImage but keeps its size; the offset moves the
        // badge 24 units right and 24 down from the top left corner.
        Corner(badge.SceneObject, new Vector2(0f, 1f), new Vector2(24f, -24f));
        AddLabel(badge.SceneObject, "Ad", 24f, Color.Black);

        // Vertical offsets are from the centre of the 720-high page: the picture spans -250 to
        // 290, this bar -287 to -273 and the countdown text -338 to -298, so none overlap.
        var barTrack = AddImage(full.Transform, "Countdown Bar", new Vector2(0f, -280f), BarSize, BarTrackColor);
        // A child of the track, so hiding the track hides the fill too.
        var barFill = AddImage(barTrack.Transform, "Countdown Fill", Vector2.Zero, BarSize, BarFillColor);
        barFill.Type = ImageType.Filled;
        barFill.FillMethod = FillMethod.Horizontal;

        var countdownObject = SceneObject.CreateUI("Countdown", full.Transform);
        Place(countdownObject, new Vector2(0f, -318f), new Vector2(1000f, 40f));
        var countdown = AddLabel(countdownObject, "", 26f, Color.White);

        var close = SceneObject.CreateUI("Close Button", full.Transform);
        // Corner leaves the size alone, so it is set here on the returned rectangle.
        Corner(close, new Vector2(1f, 1f), new Vector2(-24f, -24f)).SizeDelta = CloseSize;
        close.AddComponent<Image>().Color = CloseColor;
        var closeButton = close.AddComponent<Button>();
        closeButton.OnClick.AddListener(overlay.Close);
        AddLabel(close, "Close", 26f, Color.White);
        full.SetActive(false);

        return new AdOverlayView(strip, bannerPicture, full, picture, countdown, closeButton, barTrack, barFill);
    }

    /// <summary>The strip across the screen's edge (or middle) at <paramref name="position"/>, the banner at that side of it.</summary>
    public void ShowBanner(Sprite picture, AdPosition position)
    {
        var anchor = position.Anchor();
        var strip = BannerStrip.RectTransform!;
        strip.AnchorMin = new Vector2(0f, anchor.Y);
        strip.AnchorMax = new Vector2(1f, anchor.Y);
        // Sharing the anchor's height keeps the strip inside the screen: at the top (1) it hangs
        // down from the edge, at the bottom (0) it stands on it.
        strip.Pivot = new Vector2(0.5f, anchor.Y);
        // The anchors already span the full width, so 0 adds nothing to it; the height is 50 + 2 *
        // 4 = 58.
        strip.SizeDelta = new Vector2(0f, BannerSize.Y + 2f * StripPadding);
        strip.AnchoredPosition = Vector2.Zero;
        var rect = BannerPicture.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(anchor.X, 0.5f);
        // Insets the banner from the side it hangs on: anchor 0 gives +4, 1 gives -4 and the
        // middle gives 0.
        rect.AnchoredPosition = new Vector2((0.5f - anchor.X) * 2f * StripPadding, 0f);
        BannerPicture.Sprite = picture;
        BannerStrip.SetActive(true);
    }

    /// <summary>
    /// Leaves the previous ad's countdown text and fill in place until ShowTime runs.
    /// </summary>
    public void ShowFullScreen(Sprite picture, bool rewarded, bool closable)
    {
        Picture.Sprite = picture;
        BarTrack.SceneObject.SetActive(rewarded);
        CloseButton.SceneObject.SetActive(closable);
        FullScreen.SetActive(true);
    }

    public void ShowTime(bool rewarded, float secondsLeft, float seconds, bool canClose)
    {
        // Rounded up, so 4.2 seconds left reads 5, and 0 appears only when the time is up.
        var left = AdCreative.SecondsText(secondsLeft);
        if (rewarded)
        {
            // The bar grows as time passes: 6 of 15 seconds left fills 0.6. A length of zero
            // counts as full, which avoids dividing by zero.
            BarFill.FillAmount = seconds <= 0f ? 1f : 1f - (secondsLeft / seconds);
            Countdown.Text = $"Reward in {left} s. Closing now gives no reward.";
        }
        else
        {
            Countdown.Text = canClose ? "" : $"You can close this ad in {left} s.";
        }
    }

    private static Image AddImage(Transform parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var element = SceneObject.CreateUI(name, parent);
        Place(element, position, size);
        var image = element.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Fills its parent and ignores raycasts, so a tap on the word "Close" is left to the button
    /// behind it.
    /// </summary>
    private static RichTextLabel AddLabel(SceneObject parent, string text, float size, Color color)
    {
        var element = SceneObject.CreateUI(parent.Name + " Label", parent.Transform);
        Stretch(element);
        var label = element.AddComponent<RichTextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = true;
        label.Alignment = Alignment.Center;
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// With anchors on the parent's opposite corners, a zero size delta means exactly the parent's
    /// size, and it follows when the parent resizes.
    /// </summary>
    private static void Stretch(SceneObject element)
    {
        var rect = element.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    private static RectTransform Place(SceneObject element, Vector2 position, Vector2 size)
    {
        var rect = element.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>
    /// The pivot is the same corner as the anchor, so the position is the gap between the two
    /// corners and must point inwards.
    /// </summary>
    private static RectTransform Corner(SceneObject element, Vector2 corner, Vector2 position)
    {
        var rect = element.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = corner;
        rect.AnchoredPosition = position;
        return rect;
    }
}
