using System.Buffers.Binary;
using ZombieBeanRodeo.Engine.Audio;
using ZombieBeanRodeo.Engine.Desktop.Audio;
using ZombieBeanRodeo.Engine.Desktop.Tests.Rendering;
using ZombieBeanRodeo.Engine.Hosting;

namespace ZombieBeanRodeo.Engine.Desktop.Tests.Audio;

// OpenAL is process-wide like the window, so these share the window's collection (and its null audio driver).
[Collection(DesktopCollection.Name)]
public class MonoGameAudioBackendTests
{
    private static byte[] Wav(float seconds, short bits = 16, short channels = 1, int frequency = 22050)
    {
        var block = channels * bits / 8;
        var data = (int)(seconds * frequency) * block;
        var bytes = new byte[44 + data];
        "RIFF"u8.CopyTo(bytes);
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
        Assert.Equal(2, backend!.VoiceCount);
        Assert.IsType<Microsoft.Xna.Framework.Audio.SoundEffect>(source.Clip.BackendHandle);

        AudioOutput.Refresh();
        source.Stop();
        Assert.Equal(0, backend.VoiceCount);
        AudioOutput.Install(null);
    }
}
