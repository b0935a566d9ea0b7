using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>
/// Tells the player that the super attack is not charged yet when it is asked for too early: the
/// attack control shakes, its icon flashes red, a note pops up over it and a dull click sounds.
/// </summary>
public sealed class UIAttackNotChargedCue : Component
{
    /// <summary>The note over the attack control.</summary>
    public const string NotChargedText = "Not charged yet!";

    private const float CueSeconds = 0.9f;
    private const float ShakeSeconds = 0.35f;
    private const float ShakeStrength = 10f;
    private const float NoteRise = 40f;
    private static readonly Color WarningColor = new(1f, 0.3f, 0.25f, 1f);

    private bool _asked;
    private float _chargeLastFrame;
    private Vector2 _restPosition;
    private Vector2 _noteRest;
    private int _cueCount;
    private Action? _hideNote;

    /// <summary>The charge now, 0 to 1; a release empties it.</summary>
    public Func<float>? Charge { get; set; }

    /// <summary>The control's icon, flashed red.</summary>
    public Image? Icon { get; set; }

    /// <summary>The note over the control.</summary>
    public RichTextLabel? Note { get; set; }

    /// <summary>How many cues have played; for the run report and tests.</summary>
    public int CueCount => _cueCount;

    /// <summary>
    /// The attack was asked for. Whether it was too early is settled at the end of the frame: a charge
    /// that emptied since the last frame went off, so the order of the control's listeners does not matter.
    /// </summary>
    public void Ask() => _asked = true;

    /// <inheritdoc />
    protected override void Start()
    {
        _restPosition = SceneObject.RectTransform?.AnchoredPosition ?? Vector2.Zero;
        _noteRest = Note?.RectTransform.AnchoredPosition ?? Vector2.Zero;
        Note?.SceneObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.Actions.WasPressed(InputAction.Attack)
            && WorldController.Instance is { GamePlaying: true }
            && UIController.Instance?.ActiveUI == UIController.UIType.Game)
        {
            Ask();
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        float charge = Charge?.Invoke() ?? 1f;
        bool released = charge < _chargeLastFrame;
        if (_asked && !released && charge < 1f)
        {
            Play();
        }
        _asked = false;
        _chargeLastFrame = charge;
    }

    private void HideNote() => Note?.SceneObject.SetActive(false);

    private void Play()
    {
        _cueCount++;
        AudioController.Instance?.PlaySoundEffect(AudioController.SoundEffectType.ButtonClick);
        if (SceneObject.RectTransform is { } rect)
        {
            // A cue over a running one starts from the control's own place.
            EngineRuntime.Current.Tweens.Kill(rect);
            rect.AnchoredPosition = _restPosition;
            rect.ShakePosition(ShakeSeconds, new Vector3(ShakeStrength, 0f, 0f), 30, 0f);
        }
        if (Icon is { } icon)
        {
            EngineRuntime.Current.Tweens.Kill(icon);
            Sequence.Create()
                .Append(icon.TweenColor(WarningColor, 0.08f))
                .AppendInterval(0.15f)
                .Append(icon.TweenColor(Color.White, 0.3f))
                .SetTarget(icon);
        }
        if (Note is { } note)
        {
            PopUpNote.Play(note, _noteRest, NoteRise, CueSeconds).AppendCallback(_hideNote ??= HideNote);
        }
    }
}
