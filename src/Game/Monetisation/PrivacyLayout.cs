namespace ZombieBeanRodeo.Game.Monetisation;

/// <summary>One layout of the age gate (portrait or landscape): its container and the controls of its form.</summary>
public sealed class PrivacyLayout
{
    /// <summary>The layout's root, switched on while the gate asks in this layout.</summary>
    public SceneObject? ContainerObject { get; set; }

    /// <summary>Shows the application's product name.</summary>
    public RichTextLabel? ProductNameText { get; set; }

    /// <summary>The month dropdown's caption: "Month" until a month is chosen.</summary>
    public RichTextLabel? MonthText { get; set; }

    /// <summary>The twelve months, January first.</summary>
    public Dropdown? MonthDropdown { get; set; }

    /// <summary>The day of the birth date.</summary>
    public InputField? DayInputField { get; set; }

    /// <summary>The year of the birth date.</summary>
    public InputField? YearInputField { get; set; }

    /// <summary>On while the player allows sharing of personal data.</summary>
    public Toggle? PersonalDataToggle { get; set; }

    /// <summary>Sends the form; interactable only while the form is valid.</summary>
    public Button? SubmitButton { get; set; }

    /// <summary>The month's number, 1 to 12 (the dropdown's index + 1).</summary>
    public int Month => (MonthDropdown?.Value ?? 0) + 1;

    /// <summary>Whether a month was chosen: the caption no longer says "Month".</summary>
    public bool MonthChosen => MonthText is not null && MonthText.Text != UIPrivacyController.MonthPrompt;

    /// <summary>The day text.</summary>
    public string DayText => DayInputField?.Text ?? "";

    /// <summary>The year text.</summary>
    public string YearText => YearInputField?.Text ?? "";
}
