namespace ZombieBeanRodeo.Authoring.Audio;

/// <summary>Writes every sound effect and music loop as a WAV under content/.</summary>
public static class SoundGenerator
{
    /// <summary>Renders all sounds (or those that <paramref name="only"/> selects); voices need espeak-ng and sox.</summary>
    public static void Generate(string contentDir, string? only)
    {
        var voices = VoiceMaker.Available();
        foreach (var def in SoundCatalogue.All())
        {
            if (!Selection.Matches(def.Path, only))
            {
                continue;
            }

            var file = Path.Combine(contentDir, def.Path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            if (def.Voice is { } recipe)
            {
                if (!voices)
                {
                    Console.WriteLine($"sound {def.Path}: espeak-ng or sox is missing (apt-get install -y espeak-ng sox), keeping the committed file");
                    continue;
                }

                VoiceMaker.Render(recipe, file);
            }
            else if (def.Synth is { } synth)
            {
                WavFile.Write(file, synth(), def.Rate);
            }

            var (rate, _, _, frames) = WavFile.ReadHeader(file);
            Console.WriteLine($"sound {def.Path} {frames / (float)rate:0.00} s");
        }
    }
}
