using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>A dialog filled with a title and a content text before it opens; highlights use the game controller's colours.</summary>
public abstract class UIDialog : UIScreen
{
    /// <summary>The title label.</summary>
    public RichTextLabel? TitleText { get; set; }

    /// <summary>The content label.</summary>
    public RichTextLabel? ContentText { get; set; }

    /// <summary>The title shown last.</summary>
    public string Title { get; private set; } = "";

    /// <summary>The content shown last, with its colour tags.</summary>
    public string Content { get; private set; } = "";

    /// <summary>A phrase in a rich-text colour tag: "&lt;#RRGGBBAA&gt;phrase&lt;/color&gt;".</summary>
    public static string Highlight(Color color, string phrase) => "<#" + ColorExtension.ColorToHex(color) + ">" + phrase + "</color>";

    /// <summary>The warning colour of the game controller, white without one.</summary>
    public static Color WarningColor => GameController.Instance?.WarningColor ?? Color.White;

    /// <summary>The reward colour of the game controller, white without one.</summary>
    public static Color RewardColor => GameController.Instance?.RewardColor ?? Color.White;

    /// <summary>The currency colour: the currency label's text colour, the set colour, or white.</summary>
    public static Color CurrencyColor => GameController.Instance switch
    {
        { CurrentCurrencyColorType: GameController.CurrencyColorType.MatchCurrencyTextColor } game =>
            game.CurrencyColorText?.Color ?? Color.White,
        { CurrentCurrencyColorType: GameController.CurrencyColorType.SetToColor } game => game.CurrencyColor,
        _ => Color.White,
    };

    /// <summary>The currency's name in lower case; the text after it adds the plural "s".</summary>
    public static string CurrencyWord => (GameController.Instance?.CurrencyName ?? "").ToLowerInvariant();

    /// <summary>Writes both labels.</summary>
    protected void SetTexts(string titleText, string contentText)
    {
        Title = titleText;
        Content = contentText;
        if (TitleText is not null)
        {
            TitleText.Text = titleText;
        }
        if (ContentText is not null)
        {
            ContentText.Text = contentText;
        }
    }
}
