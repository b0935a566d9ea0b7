/*
 * Turns the JSON sound table into the catalogue that AudioController looks sounds up in. Load
 * parses the whole table first, and a read or parse failure there returns an empty catalogue.
 * Otherwise one EntryReader fills the music dictionary and then the effects, resolving clip, pitch
 * range and mixer channel for each entry it keeps. Problems it handles go to the log callback and
 * cost only the entry or the property concerned.
 */
using ZombieBeanRodeo.Engine.Audio;
using ZombieBeanRodeo.Engine.Platform;
using static ZombieBeanRodeo.Game.Audio.AudioController;

namespace ZombieBeanRodeo.Game.Audio;

/// <summary>
/// Reads the sound table (content/data/sounds.json) into an <see cref="AudioAsset"/>. Bad data never stops
/// the game: each problem is logged and the entry concerned stays silent or is left out.
/// </summary>
public static class AudioAssetLoader
{
    /// <summary>The folder inside the content folder that clip paths start from.</summary>
    public const string SoundsFolder = "sounds";

    /// <summary>Loads the shipped table, resolving mixer channels by name in <paramref name="mixer"/>.</summary>
    public static AudioAsset LoadContent(AudioMixer mixer, Action<string> log) =>
        Load(ContentFolder.PathOf("data", "sounds.json"), ContentFolder.PathOf(SoundsFolder), mixer, log);

    /// <summary>Loads the table at <paramref name="tablePath"/> with clip paths relative to <paramref name="soundsFolder"/>.</summary>
    public static AudioAsset Load(string tablePath, string soundsFolder, AudioMixer mixer, Action<string> log)
    {
        var asset = new AudioAsset();
        SoundTableFile table;
        try
        {
            // GetFullPath gives a bare name such as "sounds.json" a parent folder;
            // GetDirectoryName alone would return an empty string for it.
            var bytes = ContentFolder.ReadFile(Path.GetDirectoryName(Path.GetFullPath(tablePath))!, Path.GetFileName(tablePath));
            // Decodes as UTF-8 unless a byte order mark says otherwise, and keeps that mark out of
            // the text the parser sees.
            using var text = new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true);
            table = PlainJson.Deserialize<SoundTableFile>(text.ReadToEnd());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or PlainJsonException)
        {
            log($"The sound table {tablePath} cannot be read ({e.Message}): the game runs without sound.");
            // Still empty here; effects are looked up with TryGetValue, so a missing entry simply
            // plays nothing.
            return asset;
        }

        // Each line names the table, so a designer knows which file to open.
        var tableName = Path.GetFileName(tablePath);
        var reader = new EntryReader(soundsFolder, mixer, message => log($"{tableName}: {message}"));
        reader.Fill(table.BackgroundMusic, nameof(table.BackgroundMusic), asset.BackgroundMusicDictionary);
        reader.Fill(table.SoundEffects, nameof(table.SoundEffects), asset.SoundEffectDictionary);
        return asset;
    }

    /// <summary>
    /// Holds what both lists share, so Fill differs between music and effects only by its enum and
    /// entry types.
    /// </summary>
    private sealed class EntryReader(string soundsFolder, AudioMixer mixer, Action<string> log)
    {
        public void Fill<TType, TData>(SoundEntryFile?[]? entries, string listName, Dictionary<TType, TData> into)
            where TType : struct, Enum
            where TData : AudioEntryData, new()
        {
            if (entries is null)
            {
                log($"The sound table's list \"{listName}\" is null; its sounds stay silent.");
            }
            // A null list is walked as an empty one, so the loop over the enum values below still
            // runs and reports the types left without an entry.
            foreach (var entry in entries ?? [])
            {
                // The order of these checks matters, as each relies on the ones before. TryParse
                // also accepts numeric text, so "999" would parse to a value without a name;
                // IsDefined turns it away. A missing type fails TryParse and is logged as unknown.
                if (entry is null)
                {
                    log($"The sound table's list \"{listName}\" holds a null entry; it is left out.");
                }
                else if (!Enum.TryParse<TType>(entry.Type, ignoreCase: false, out var type) || !Enum.IsDefined(type))
                {
                    log($"The sound table names an unknown {typeof(TType).Name} \"{entry.Type}\"; the entry is left out.");
                }
                else if (into.ContainsKey(type))
                {
                    log($"The sound table lists {typeof(TType).Name} {type} twice; the first entry is kept.");
                }
                else
                {
                    // The helpers log their own problems and return a fallback instead of failing,
                    // so the entry is stored even when its clip is null. PlayOneShotSoundEffect
                    // skips such an entry.
                    into[type] = new TData
                    {
                        AudioClip = LoadClip(entry),
                        Volume = entry.Volume,
                        PitchRange = ReadPitchRange(entry),
                        AudioMixerGroup = FindGroup(entry),
                    };
                }
            }

            // Checks for keys, not clips: an entry whose clip failed to load counts as present and
            // is not reported a second time.
            foreach (var type in Enum.GetValues<TType>())
            {
                if (!into.ContainsKey(type))
                {
                    log($"The sound table has no entry for {typeof(TType).Name} {type}; it stays silent.");
                }
            }
        }

        private AudioClip? LoadClip(SoundEntryFile entry)
        {
            var name = entry.Clip ?? string.Empty;
            try
            {
                var clip = AudioClip.FromFileBytes(ContentFolder.ReadFile(soundsFolder, name), name);
                if (clip.IsCutShort)
                {
                    // Only a warning; the shortened clip is still returned and used.
                    log($"Sound {entry.Type}: the clip file \"{name}\" is cut short; it plays what it holds.");
                }
                return clip;
            }
            catch (ContentFileException e)
            {
                // The exception's message completes this sentence, whereas the catch below names
                // the file itself and puts the message in brackets.
                log($"Sound {entry.Type}: the clip file {e.Message} It stays silent.");
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                log($"Sound {entry.Type}: the clip file \"{name}\" cannot be used ({e.Message}); it stays silent.");
                return null;
            }
        }

        /// <summary>
        /// The list pattern matches exactly two numbers, so null, one or three values all reach the
        /// fallback. For example [0.9, 1.1] is kept, [1.1, 0.9] is refused, and [1, 1] is valid as
        /// a fixed pitch.
        /// </summary>
        private Vector2 ReadPitchRange(SoundEntryFile entry)
        {
            // Pitch is a playback rate: zero, negative or reversed ranges cannot be played.
            if (entry.PitchRange is [var low, var high] && float.IsFinite(low) && float.IsFinite(high) && low > 0f && low <= high)
            {
                return new Vector2(low, high);
            }

            log($"Sound {entry.Type}: the pitch range needs two positive numbers, lowest and highest; it plays at pitch 1.");
            // With both ends at 1, RandomPitch computes 1 + (1 - 1) * r, which is 1 for any random
            // r.
            return Vector2.One;
        }

        private AudioMixerGroup? FindGroup(SoundEntryFile entry)
        {
            // A null result is stored in the entry as it is, so an unknown channel costs the
            // routing but not the sound.
            var group = mixer.FindGroup(entry.AudioMixerGroup ?? string.Empty);
            if (group == null)
            {
                log($"Sound {entry.Type}: the mixer has no channel \"{entry.AudioMixerGroup}\"; it goes straight to the output.");
            }

            return group;
        }
    }
}
