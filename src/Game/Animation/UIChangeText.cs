using ZombieBeanRodeo.Game.Extensions;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Animation;

/// <summary>Shows a randomly chosen text of a list on its label, a new one at intervals, while one screen is shown.</summary>
public sealed class UIChangeText : Component
{
    private readonly List<string> _textList = new();
    private UIController.UIType _displayOn = UIController.UIType.MainMenu;
    private float _textShownDelay = 3f;
    private RichTextLabel? _textLabel;
    private float _textShownTimer;

    /// <summary>The texts to choose from.</summary>
    public List<string> TextList => _textList;

    /// <summary>The screen on which it works.</summary>
    public UIController.UIType DisplayOn
    {
        get => _displayOn;
        set => _displayOn = value;
    }

    /// <summary>Seconds each text stays.</summary>
    public float TextShownDelay
    {
        get => _textShownDelay;
        set => _textShownDelay = value;
    }

    /// <inheritdoc />
    protected override void Awake() => _textLabel = GetComponent<RichTextLabel>();

    /// <inheritdoc />
    protected override void Update()
    {
        if (UIController.Instance?.ActiveUI != _displayOn || _textList.Count == 0)
        {
            return;
        }
        _textShownTimer -= Time.DeltaTime;
        if (_textShownTimer > 0f)
        {
            return;
        }
        if (_textLabel is not null)
        {
            _textLabel.Text = _textList.GetRandomItem() ?? string.Empty;
        }
        _textShownTimer = _textShownDelay;
    }
}
