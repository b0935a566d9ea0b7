using System.Diagnostics;
using System.Globalization;

namespace ZombieBeanRodeo.Authoring.Audio;

/// <summary>Makes voice clips with espeak-ng and sox (both from Debian, used only at authoring time).</summary>
public static class VoiceMaker
{
    /// <summary>Whether espeak-ng and sox can be run here.</summary>
    public static bool Available() => ExternalTool.Runs("espeak-ng", "--version") && ExternalTool.Runs("sox", "--version");

    /// <summary>Renders a recipe to a 16-bit 44.1 kHz mono WAV peaking at -1 dBFS.</summary>
    public static void Render(VoiceRecipe recipe, string output)
    {
        var work = Directory.CreateTempSubdirectory("zbr-voice-").FullName;
        try
        {
            var mixArgs = new List<string>();
            // Layer gains are shared out so the sum can never clip before the final normalisation.
            var totalGain = recipe.Layers.Sum(l => l.Gain);
            for (var i = 0; i < recipe.Layers.Length; i++)
            {
                var layer = recipe.Layers[i];
                var raw = Path.Combine(work, $"raw{i}.wav");
                var placed = Path.Combine(work, $"layer{i}.wav");
                ExternalTool.Run("espeak-ng", "-v", layer.Voice, "-p", Num(layer.Pitch), "-s", Num(layer.Speed), "-w", raw, layer.Text);
                var effects = new List<string> { "-D", raw, "-r", "44100", "-c", "1", placed };
                if (layer.PitchCents != 0)
                {
                    effects.AddRange(["pitch", Num(layer.PitchCents)]);
                }

                effects.AddRange(["pad", Num(layer.Delay), "0"]);
                ExternalTool.Run("sox", [.. effects]);
                mixArgs.AddRange(["-v", Num(layer.Gain / totalGain), placed]);
            }

            var mixed = Path.Combine(work, "mix.wav");
            if (recipe.Layers.Length > 1)
            {
                ExternalTool.Run("sox", ["-D", "-m", .. mixArgs, mixed]);
            }
            else
            {
                File.Copy(Path.Combine(work, "layer0.wav"), mixed);
            }

            var post = recipe.Effects.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Trim espeak's lead-in silence and leave room for the reverb to ring out.
            ExternalTool.Run("sox", ["-D", mixed, "-b", "16", "-r", "44100", "-c", "1", output, "silence", "1", "0.005", "-45d", "pad", "0", "0.35", .. post, "channels", "1", "gain", "-n", "-1"]);
        }
        finally
        {
            Directory.Delete(work, true);
        }
    }

    private static string Num(float value) => value.ToString(CultureInfo.InvariantCulture);
}
