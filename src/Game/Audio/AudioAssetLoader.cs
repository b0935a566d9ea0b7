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
            table = PlainJson.Deserialize<SoundTableFile>(LocalFiles.ReadAllText(tablePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or PlainJsonException)
        {
            log($"The sound table {tablePath} cannot be read ({e.Message}): the game runs without sound.");
            return asset;
        }

        var reader = new EntryReader(soundsFolder, mixer, log);
        reader.Fill(table.BackgroundMusic, asset.BackgroundMusicDictionary);
        reader.Fill(table.SoundEffects, asset.SoundEffectDictionary);
        return asset;
    }

    private sealed class EntryReader(string soundsFolder, AudioMixer mixer, Action<string> log)
    {
        public void Fill<TType, TData>(SoundEntryFile[] entries, Dictionary<TType, TData> into)
            where TType : struct, Enum
            where TData : AudioEntryData, new()
        {
            foreach (var entry in entries)
            {
                if (!Enum.TryParse<TType>(entry.Type, ignoreCase: false, out var type) || !Enum.IsDefined(type))
                {
                    log($"The sound table names an unknown {typeof(TType).Name} \"{entry.Type}\"; the entry is left out.");
                }
                else if (into.ContainsKey(type))
                {
                    log($"The sound table lists {typeof(TType).Name} {type} twice; the first entry is kept.");
                }
                else
                {
                    into[type] = new TData
                    {
                        AudioClip = LoadClip(entry),
                        Volume = entry.Volume,
                        PitchRange = ReadPitchRange(entry),
                        AudioMixerGroup = FindGroup(entry),
                    };
                }
            }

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
            var path = Path.Join(soundsFolder, entry.Clip);
            if (entry.Clip.Length == 0 || !LocalFiles.Exists(path))
            {
                log($"Sound {entry.Type}: the clip file \"{entry.Clip}\" is missing from {soundsFolder}; it stays silent.");
                return null;
            }

            try
            {
                return AudioClip.FromWavFile(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                log($"Sound {entry.Type}: the clip file \"{entry.Clip}\" cannot be used ({e.Message}); it stays silent.");
                return null;
            }
        }

        private Vector2 ReadPitchRange(SoundEntryFile entry)
        {
            if (entry.PitchRange is [var low, var high])
            {
                return new Vector2(low, high);
            }

            log($"Sound {entry.Type}: the pitch range needs two numbers, lowest and highest; it plays at pitch 1.");
            return Vector2.One;
        }

        private AudioMixerGroup? FindGroup(SoundEntryFile entry)
        {
            var group = mixer.FindGroup(entry.AudioMixerGroup);
            if (group == null)
            {
                log($"Sound {entry.Type}: the mixer has no channel \"{entry.AudioMixerGroup}\"; it goes straight to the output.");
            }

            return group;
        }
    }
}
