/*
 * Turns the command line into an immutable record by starting from the defaults and copying it
 * with one value changed per option, so the last of a repeated option wins.
 */
using System.Globalization;

namespace ZombieBeanRodeo.Benchmarks;

/// <summary>The benchmark's command line.</summary>
internal sealed record StartupSettings(int Runs, double Minutes, bool NoPublish)
{
    /// <summary>Reads the options; null for an unknown option or a bad value.</summary>
    public static StartupSettings? Parse(string[] args)
    {
        var settings = new StartupSettings(7, 10, false);
        for (var i = 0; i < args.Length; i++)
        {
            // Null after the last argument. TryParse then fails, the case does not match, and a
            // trailing "--runs" falls to default just as "--runs 0" does. A matched value is
            // skipped by the extra i++.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--runs" when int.TryParse(value, CultureInfo.InvariantCulture, out var runs) && runs > 0:
                    settings = settings with { Runs = runs };
                    i++;
                    break;
                case "--minutes" when double.TryParse(value, CultureInfo.InvariantCulture, out var minutes) && minutes >= 0:
                    settings = settings with { Minutes = minutes };
                    i++;
                    break;
                case "--no-publish":
                    settings = settings with { NoPublish = true };
                    break;
                default:
                    return null;
            }
        }

        return settings;
    }
}
