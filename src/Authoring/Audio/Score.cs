namespace ZombieBeanRodeo.Authoring.Audio;

/// <summary>Note text of the tunes: "G4/2" is G4 for two eighths, "r/4" a rest of four eighths.</summary>
public static class Score
{
    private static readonly Dictionary<char, int> Steps = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    /// <summary>Chord tones (MIDI) by chord name, voiced around middle C.</summary>
    public static readonly Dictionary<string, int[]> Chords = new()
    {
        ["G"] = [55, 59, 62, 67],
        ["C"] = [55, 60, 64, 67],
        ["D"] = [57, 62, 66, 69],
        ["D7"] = [57, 60, 62, 66],
        ["A7"] = [57, 61, 64, 67],
        ["Em"] = [52, 55, 59, 64],
        ["Am"] = [57, 60, 64, 69],
        ["B7"] = [54, 59, 63, 69],
        ["E"] = [52, 56, 59, 64],
    };

    /// <summary>The bass root (MIDI) of a chord.</summary>
    public static int Root(string chord) => 36 + Steps[chord[0]] + (Steps[chord[0]] <= 2 ? 12 : 0);

    /// <summary>Parses a note line into (MIDI note or -1 for rest, start and length in eighths).</summary>
    public static List<(int Note, float Start, float Length)> Parse(string text)
    {
        var notes = new List<(int, float, float)>();
        var at = 0f;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split('/');
            var length = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            notes.Add((parts[0] == "r" ? -1 : Midi(parts[0]), at, length));
            at += length;
        }

        return notes;
    }

    /// <summary>MIDI number of a name such as "F#4" or "Bb3".</summary>
    public static int Midi(string name)
    {
        var step = Steps[name[0]];
        var i = 1;
        if (name[i] == '#')
        {
            step++;
            i++;
        }
        else if (name[i] == 'b')
        {
            step--;
            i++;
        }

        return 12 * (int.Parse(name[i..], System.Globalization.CultureInfo.InvariantCulture) + 1) + step;
    }
}
