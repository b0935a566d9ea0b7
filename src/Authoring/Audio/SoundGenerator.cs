/*
 * Walks the sound catalogue and writes each selected entry into the content folder by one of three
 * routes: voice recipe, Ogg music or WAV effect. Voices and music depend on external programs;
 * when one is missing, the entry is skipped with a message and the file on disk stays untouched.
 * WAV effects need no external tool.
 */
namespace ZombieBeanRodeo.Authoring.Audio;

/// <summary>Writes every sound effect as a WAV and every music loop as Ogg Vorbis under content/.</summary>
public static class SoundGenerator
{
    /// <summary>Renders all sounds (or those that <paramref name="only"/> selects); voices need espeak-ng and sox.</summary>
    public static void Generate(string contentDir, string? only)
    {
        // Both tools are probed once, before the loop, instead of for each sound.
        var voices = VoiceMaker.Available();
        var vorbis = VorbisEncoder.Available();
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
            else if (def.Synth is { } music && Path.GetExtension(file) == ".ogg")
            {
                if (!vorbis)
                {
                    Console.WriteLine($"sound {def.Path}: oggenc is missing (apt-get install -y vorbis-tools), keeping the committed file");
                    continue;
                }

                // The samples are rendered only here, after the tool check, so no music is
                // synthesised in vain.
                VorbisEncoder.Encode(music(), def.Rate, file);
            }
            else if (def.Synth is { } synth)
            {
                WavFile.Write(file, synth(), def.Rate);
            }

            // The length is read back from the written file, so a file that cannot be parsed stops
            // the run here.
            Console.WriteLine($"sound {def.Path} {SoundFileFacts.Read(file).Seconds:0.00} s");
        }
    }
}
