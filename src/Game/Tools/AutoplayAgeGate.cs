using ZombieBeanRodeo.Game.Monetisation;

namespace ZombieBeanRodeo.Game.Tools;

/// <summary>
/// The bot's answer to the age gate: the birth date of a player of the given age, entered into the form
/// in use as a keyboard player does it. It moves the selection onto a control, presses the keys bound to
/// the Confirm and NavigateDown actions and types the digits, one step every few frames.
/// </summary>
public sealed class AutoplayAgeGate
{
    /// <summary>The age the bot gives unless told another one.</summary>
    public const int AdultAge = 30;

    /// <summary>Frames between two steps, so each press and each typed text lands in a frame of its own.</summary>
    public const int FramesBetweenSteps = 3;

    private readonly UIPrivacyController _gate;
    private readonly Queue<Action> _steps = new();
    private bool _planned;
    private int _wait;

    /// <summary>Answers <paramref name="gate"/> as a player of <paramref name="age"/> years.</summary>
    public AutoplayAgeGate(UIPrivacyController gate, int age)
    {
        _gate = gate;
        Age = age;
    }

    /// <summary>The age the bot gives.</summary>
    public int Age { get; }

    /// <summary>The birth date of a player who turns <see cref="Age"/> on <paramref name="today"/>; never before the gate's first year.</summary>
    public static DateOnly BirthDateFor(int age, DateOnly today)
    {
        var birth = today.AddYears(-age);
        return birth.Year < BirthDateRules.FirstYear ? new DateOnly(BirthDateRules.FirstYear, 1, 1) : birth;
    }

    /// <summary>One frame while the gate asks: the next step, when its turn has come.</summary>
    public void Step()
    {
        if (!_gate.IsAsking)
        {
            return;
        }
        if (!_planned)
        {
            _planned = true;
            Plan(_gate.LayoutInUse, BirthDateFor(Age, DateOnly.FromDateTime(_gate.LocalNow())));
            _wait = FramesBetweenSteps;
        }
        if (_wait-- > 0 || _steps.Count == 0)
        {
            return;
        }
        _wait = FramesBetweenSteps;
        _steps.Dequeue()();
    }

    private void Plan(PrivacyLayout layout, DateOnly birth)
    {
        if (layout.MonthDropdown is { } month)
        {
            _steps.Enqueue(() => Select(month));
            _steps.Enqueue(() => Press(InputAction.Confirm));
            for (var i = 1; i < birth.Month; i++)
            {
                _steps.Enqueue(() => Press(InputAction.NavigateDown));
            }
            _steps.Enqueue(() => Press(InputAction.Confirm));
        }
        EnterNumber(layout.DayInputField, BirthDateRules.Write(birth.Day));
        EnterNumber(layout.YearInputField, BirthDateRules.Write(birth.Year));
        if (layout.SubmitButton is { } submit)
        {
            _steps.Enqueue(() => Select(submit));
            _steps.Enqueue(() => Press(InputAction.Confirm));
        }
        // A form the player got wrong is filled in again from the start.
        _steps.Enqueue(() => _planned = false);
    }

    // Typing into the selected field starts its edit; Confirm ends it.
    private void EnterNumber(InputField? field, string digits)
    {
        if (field is null)
        {
            return;
        }
        _steps.Enqueue(() => Select(field));
        _steps.Enqueue(() =>
        {
            foreach (var c in digits)
            {
                Runtime.Input.AddText(c);
            }
        });
        _steps.Enqueue(() => Press(InputAction.Confirm));
    }

    private static void Select(Selectable control) => EventSystem.Current?.Navigation.Select(control);

    // A press and release between two frames still counts as one press of the key.
    private static void Press(InputAction action)
    {
        var key = Runtime.Actions.Bindings.Keys.First(binding => binding.Action == action && binding.Modifiers == ModifierKeys.None).Key;
        Runtime.Input.SetKey(key, true);
        Runtime.Input.SetKey(key, false);
    }

    private static EngineRuntime Runtime => EngineRuntime.Current;
}
