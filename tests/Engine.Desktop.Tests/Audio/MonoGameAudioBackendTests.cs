/*
 * Exercises the audio backend and the music stream with clips built in memory and a real Ogg file
 * from the content folder. The backend tests install it in the static AudioOutput, drive it
 * through an AudioSource and read VoiceCount to see voices taken and released. The stream tests
 * open a MusicStream directly at a chosen position and look at its queue. A HeadlessHost is made
 * before the scene objects, and AudioOutput is set back to null before the backend is disposed.
 */
using System.Buffers.Binary;
using ZombieBeanRodeo.Engine.Audio;
using ZombieBeanRodeo.Engine.Desktop.Audio;
using ZombieBeanRodeo.Engine.Desktop.Hosting;
using ZombieBeanRodeo.Engine.Desktop.Tests.Rendering;
using ZombieBeanRodeo.Engine.Hosting;

namespace ZombieBeanRodeo.Engine.Desktop.Tests.Audio;

// OpenAL is process-wide like the window, so these share the window's collection (and its null audio driver).
[Collection(DesktopCollection.Name)]
public class MonoGameAudioBackendTests
{
    /// <summary>
    /// Builds a PCM WAV file: a 44-byte header followed by silence, since the sample bytes stay
    /// zero. The default format at 0.2 s gives 4410 frames of 2 bytes, so 8820 data bytes and 8864
    /// in total.
    /// </summary>
    private static byte[] Wav(float seconds, short bits = 16, short channels = 1, int frequency = 22050)
    {
        var block = channels * bits / 8;
        // The cast comes before the multiplication so that the data holds whole frames; a partial
        // frame would disagree with the block size in the header.
        var data = (int)(seconds * frequency) * block;
        var bytes = new byte[44 + data];
        "RIFF"u8.CopyTo(bytes);
        // The RIFF size leaves out the first 8 bytes of the file, hence 36 + data and not 44 +
        // data.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), 36 + data);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), channels);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), frequency);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), frequency * block);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), (short)block);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), bits);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), data);
        return bytes;
    }

    [Fact]
    public void PlaysStopsAndReleasesVoices()
    {
        _ = new HeadlessHost();
        using var backend = MonoGameAudioBackend.TryOpen();
        Assert.NotNull(backend);
        AudioOutput.Install(backend);
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = AudioClip.FromWavBytes(Wav(0.2f), "tone");
        source.Play();
        source.PlayOneShot(AudioClip.FromWavBytes(Wav(0.1f, channels: 2), "blip"));
        // The clip started by Play and the one-shot take a voice each, so the one-shot does not
        // replace the main clip.
        Assert.Equal(2, backend!.VoiceCount);
        Assert.IsType<Microsoft.Xna.Framework.Audio.SoundEffect>(source.Clip.BackendHandle);

        AudioOutput.Refresh();
        source.Stop();
        // There is no Refresh after Stop, so both voices must be gone by the time Stop returns.
        Assert.Equal(0, backend.VoiceCount);
        // AudioOutput outlives this test, so the backend is detached before the using declaration
        // disposes it.
        AudioOutput.Install(null);
    }
}

/// <summary>Music streamed from Ogg Vorbis: buffers queued ahead, seamless wrap when looping, and damage that only goes quiet.</summary>
[Collection(DesktopCollection.Name)]
public class MusicStreamTests
{
    private static readonly string MusicFile = Path.Join(ContentLocator.Find(null)!, "sounds", "music", "BackgroundMusic2.ogg");

    /// <summary>
    /// The clip is returned beside the source, not assigned to it, so a test can hand both to
    /// MusicStream.Open or set source.Clip itself.
    /// </summary>
    private static (AudioSource Source, AudioClip Clip) Speaker(byte[] bytes, bool loop)
    {
        _ = new HeadlessHost();
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Loop = loop;
        return (source, AudioClip.FromOggBytes(bytes, "music"));
    }

    [Theory]
    // 0.2 s before the end: a loop queues its full lead by wrapping to the start, a single play only what is left.
    [InlineData(true, 4, false)]
    [InlineData(false, 2, true)]
    public void Near_the_end_a_loop_wraps_and_a_single_play_ends(bool loop, int queued, bool ended)
    {
        // Held open for the whole test though nothing names it again. Using declarations are
        // disposed in reverse order, so the stream goes before the device.
        using var device = MonoGameAudioBackend.TryOpen();
        var (source, clip) = Speaker(File.ReadAllBytes(MusicFile), loop);

        using var stream = MusicStream.Open(source, clip, clip.Length - 0.2f);

        Assert.NotNull(stream);
        // Ended is already true for the single play while two buffers still wait, so it tells that
        // nothing more will be queued, not that the sound is over.
        Assert.Equal((queued, ended), (stream!.Instance.PendingBufferCount, stream.Ended));
    }

    [Fact]
    public void The_backend_streams_a_source_without_decoding_it_whole_and_releases_it()
    {
        var (source, clip) = Speaker(File.ReadAllBytes(MusicFile), loop: true);
        using var backend = MonoGameAudioBackend.TryOpen();
        AudioOutput.Install(backend);
        source.Clip = clip;
        source.Play();
        AudioOutput.Refresh();

        Assert.Equal(1, backend!.VoiceCount);
        Assert.Null(clip.BackendHandle); // never decoded whole
        source.Pause();
        AudioOutput.Refresh();
        // A paused source keeps its voice through a Refresh; only the Stop below gives it up.
        Assert.Equal(1, backend.VoiceCount);
        source.Stop();
        Assert.Equal(0, backend.VoiceCount);
        AudioOutput.Install(null);
    }

    [Fact]
    public void A_stream_damaged_past_its_headers_goes_quiet_without_throwing()
    {
        using var device = MonoGameAudioBackend.TryOpen();
        var bytes = File.ReadAllBytes(MusicFile);
        // Overwrites the middle half, from one quarter to three quarters, so the headers at the
        // front stay readable. The fixed seed gives the same damage on every run.
        new Random(5).NextBytes(bytes.AsSpan(bytes.Length / 4, bytes.Length / 2));
        var (source, clip) = Speaker(bytes, loop: true);
        // The count is a running total shared by the process, so the test compares it with this
        // starting value and not with zero.
        var exceptions = EngineLog.ExceptionCount;

        using var stream = MusicStream.Open(source, clip, clip.Length / 2);
        // The pattern also fails for a null stream, so a refused open skips the loop. The limit of
        // 50 is needed because a looping stream may never end.
        for (var i = 0; i < 50 && stream is { Ended: false }; i++)
        {
            stream.TopUp();
        }

        Assert.Equal(exceptions, EngineLog.ExceptionCount);
    }
}
