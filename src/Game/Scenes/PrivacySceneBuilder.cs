using System.Globalization;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.UI;
using static ZombieBeanRodeo.Game.Scenes.UISceneBuilder;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>
/// Builds the age gate on the UI canvas: the gate's object over every screen, with a portrait and a
/// landscape layout of its form, and wires it into the UI controller. Each layout fits a canvas of
/// 820 by 700 units, which every window from 800 by 600 (or 600 by 800) gives.
/// </summary>
public static class PrivacySceneBuilder
{
    /// <summary>The question over the form.</summary>
    public const string PromptText = "Please enter your date of birth";

    /// <summary>The data-sharing switch's caption.</summary>
    public const string PersonalDataText = "Share my data for personalised ads";

    /// <summary>The link to the privacy page.</summary>
    public const string PrivacyLinkText = "Privacy policy";

    /// <summary>The path of the privacy page on the ad server.</summary>
    public const string PrivacyPath = "/privacy";

    /// <summary>Opaque, so no screen shows before the gate is passed.</summary>
    public static readonly Color BackdropColor = new(0.16f, 0.11f, 0.07f, 1f);

    /// <summary>A link's blue, readable on the cream panel.</summary>
    public static readonly Color LinkColor = new(0.10f, 0.35f, 0.70f);

    // The month list in the panel's cream, the chosen month in the fields' sand.
    private static readonly Color ListColor = new(1f, 0.97f, 0.88f);
    private static readonly Color ListChosenColor = new(0.91f, 0.82f, 0.64f);

    private static readonly Color PlaceholderColor = new(0.30f, 0.18f, 0.09f, 0.45f);

    /// <summary>Where each control of one layout sits on its panel.</summary>
    private sealed record Geometry(
        Vector2 PanelSize,
        float PromptY,
        Vector2 PromptSize,
        Vector2 Month,
        Vector2 MonthSize,
        Vector2 Day,
        Vector2 DaySize,
        Vector2 Year,
        Vector2 YearSize,
        Vector2 Toggle,
        Vector2 ToggleCaption,
        Vector2 ToggleCaptionSize,
        Vector2 Submit,
        Vector2 Link);

    // One row of month, day and year: the month list (12 rows of 32) has room below it on a 720-unit canvas.
    // The switch and the link sit under the month and submit under the year, so up and down go straight.
    private static readonly Geometry LandscapeGeometry = new(
        PanelSize: new Vector2(820f, 500f),
        PromptY: 165f,
        PromptSize: new Vector2(740f, 56f),
        Month: new Vector2(-195f, 90f),
        MonthSize: new Vector2(330f, 72f),
        Day: new Vector2(70f, 90f),
        DaySize: new Vector2(150f, 72f),
        Year: new Vector2(265f, 90f),
        YearSize: new Vector2(190f, 72f),
        Toggle: new Vector2(-195f, -15f),
        ToggleCaption: new Vector2(130f, -15f),
        ToggleCaptionSize: new Vector2(460f, 72f),
        Submit: new Vector2(200f, -150f),
        Link: new Vector2(-195f, -150f));

    // A column: month, then day and year side by side, the switch, submit and the link.
    private static readonly Geometry PortraitGeometry = new(
        PanelSize: new Vector2(600f, 700f),
        PromptY: 255f,
        PromptSize: new Vector2(520f, 90f),
        Month: new Vector2(0f, 150f),
        MonthSize: new Vector2(460f, 72f),
        Day: new Vector2(-130f, 55f),
        DaySize: new Vector2(200f, 72f),
        Year: new Vector2(110f, 55f),
        YearSize: new Vector2(240f, 72f),
        Toggle: new Vector2(-170f, -50f),
        ToggleCaption: new Vector2(85f, -50f),
        ToggleCaptionSize: new Vector2(330f, 90f),
        Submit: new Vector2(0f, -170f),
        Link: new Vector2(0f, -280f));

    /// <summary>
    /// Builds the gate as the canvas's last child (drawn over every screen); call it after the screens.
    /// <paramref name="adServer"/> is the ad server's address, whose privacy page the form links to.
    /// </summary>
    public static UIPrivacyController Build(UISceneReferences ui, string adServer)
    {
        var sprites = new MenuSprites();
        // Inactive until wired: the gate wakes with its layouts in place.
        var root = SceneObject.CreateUI("UI Privacy", ui.Canvas);
        root.SetActive(false);
        Stretch(root);
        var gate = root.AddComponent<UIPrivacyController>();
        gate.PrivacyPolicyURL = PrivacyPolicyURL(adServer);
        gate.Portrait = BuildLayout(root.Transform, "Portrait", PortraitGeometry, sprites, gate);
        gate.Landscape = BuildLayout(root.Transform, "Landscape", LandscapeGeometry, sprites, gate);
        ui.Controller.UIPrivacyController = gate;
        root.SetActive(true);
        return gate;
    }

    /// <summary>The privacy page of the ad server at <paramref name="adServer"/>.</summary>
    public static string PrivacyPolicyURL(string adServer) => adServer.TrimEnd('/') + PrivacyPath;

    private static PrivacyLayout BuildLayout(Transform parent, string name, Geometry at, MenuSprites sprites, UIPrivacyController gate)
    {
        var container = SceneObject.CreateUI(name + " Container", parent);
        Stretch(container);
        var backdrop = container.AddComponent<Image>();
        backdrop.Color = BackdropColor;
        var (panel, title) = MenuSceneBuilder.AddPanel(container.Transform, sprites, "", at.PanelSize, Vector2.Zero);
        // A long product name shrinks to stay on the ribbon.
        title.WordWrap = false;
        title.AutoSize = true;
        title.FontSizeMin = 20f;
        title.FontSizeMax = title.FontSize;
        AddText(panel, "Prompt", PromptText, 32f, new Vector2(0f, at.PromptY), at.PromptSize, Alignment.Center);
        var (dropdown, monthText) = AddMonthDropdown(panel, sprites, at.Month, at.MonthSize);
        var day = AddNumberField(panel, "Day", sprites, at.Day, at.DaySize, characterLimit: 2);
        day.FirstStepValue = 1;
        var year = AddNumberField(panel, "Year", sprites, at.Year, at.YearSize, characterLimit: 4);
        var toggle = MenuSceneBuilder.AddToggle(panel, "Personal Data Toggle", sprites, at.Toggle);
        toggle.IsOn = true;
        AddText(panel, "Personal Data Caption", PersonalDataText, 26f, at.ToggleCaption, at.ToggleCaptionSize, Alignment.Left);
        var submit = AddButton(panel, "Submit Button", sprites.ButtonGreen, sprites.IconCheck, "Submit", at.Submit, MenuSceneBuilder.PanelButtonSize, gate.SubmitPrivacy);
        submit.Interactable = false;
        AddLink(panel, "Privacy Link", PrivacyLinkText, at.Link, gate.VantrelPrivacyPolicyURL);
        return new PrivacyLayout
        {
            ContainerObject = container,
            ProductNameText = title,
            MonthText = monthText,
            MonthDropdown = dropdown,
            DayInputField = day,
            YearInputField = year,
            PersonalDataToggle = toggle,
            SubmitButton = submit,
        };
    }

    private static RichTextLabel AddText(Transform parent, string name, string text, float fontSize, Vector2 position, Vector2 size, Alignment alignment)
    {
        var label = AddLabel(parent, name, text, fontSize, alignment, InkColor);
        label.Bold = true;
        label.WordWrap = true;
        Place(label.SceneObject, Centre, position, size);
        return label;
    }

    private static (Dropdown Dropdown, RichTextLabel Caption) AddMonthDropdown(Transform parent, MenuSprites sprites, Vector2 position, Vector2 size)
    {
        var box = AddImage(parent, "Month Dropdown", sprites.PanelInset, Centre, position, size, ImageType.Sliced);
        box.RaycastTarget = true;
        var dropdown = box.SceneObject.AddComponent<Dropdown>();
        dropdown.ItemHeight = 32f;
        dropdown.ItemFontSize = 22f;
        dropdown.ItemTextColor = InkColor;
        dropdown.ListColor = ListColor;
        dropdown.SelectedItemColor = ListChosenColor;
        var caption = AddLabel(box.Transform, "Month Text", UIPrivacyController.MonthPrompt, 32f, Alignment.Center, PlaceholderColor);
        caption.Bold = true;
        Stretch(caption.SceneObject);
        dropdown.CaptionText = caption;
        // Month names read the same in every culture: the game's texts are English.
        dropdown.AddOptions(CultureInfo.InvariantCulture.DateTimeFormat.MonthNames.Where(month => month.Length > 0));
        caption.Text = UIPrivacyController.MonthPrompt;
        return (dropdown, caption);
    }

    private static InputField AddNumberField(Transform parent, string name, MenuSprites sprites, Vector2 position, Vector2 size, int characterLimit)
    {
        var box = AddImage(parent, name + " Input Field", sprites.PanelInset, Centre, position, size, ImageType.Sliced);
        box.RaycastTarget = true;
        var field = box.SceneObject.AddComponent<InputField>();
        field.ContentType = InputContentType.IntegerNumber;
        field.CharacterLimit = characterLimit;
        field.StepsWithGamepad = true;
        var text = AddLabel(box.Transform, name + " Text", "", 32f, Alignment.Center, InkColor);
        text.Bold = true;
        Stretch(text.SceneObject);
        var placeholder = AddLabel(box.Transform, name + " Placeholder", name, 32f, Alignment.Center, PlaceholderColor);
        placeholder.Bold = true;
        Stretch(placeholder.SceneObject);
        field.TextComponent = text;
        field.Placeholder = placeholder;
        return field;
    }

    private static void AddLink(Transform parent, string name, string text, Vector2 position, Action onClick)
    {
        var label = AddLabel(parent, name, text, 28f, Alignment.Center, LinkColor);
        label.Bold = true;
        label.RaycastTarget = true;
        Place(label.SceneObject, Centre, position, new Vector2(300f, 60f));
        var button = label.SceneObject.AddComponent<Button>();
        button.TargetGraphic = label;
        button.OnClick.AddListener(onClick);
    }
}
