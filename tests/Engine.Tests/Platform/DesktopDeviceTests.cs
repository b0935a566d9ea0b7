/*
 * Checks that DesktopDevice keeps one install id in a file in its data folder, still gives an id
 * when that file is damaged or cannot be written, and passes vibration to an optional hook.
 */
using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Engine.Tests.Platform;

public sealed class DesktopDeviceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zbr-device-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Install_id_is_made_once_and_kept_in_the_data_folder()
    {
        // The two objects share only the folder, so equal ids show that the second one read the
        // file.
        var first = new DesktopDevice(() => _folder).DeviceUniqueIdentifier;
        var again = new DesktopDevice(() => _folder).DeviceUniqueIdentifier;

        Assert.True(Guid.TryParse(first, out _));
        Assert.Equal(first, again);
        Assert.Equal(first, File.ReadAllText(Path.Join(_folder, DesktopDevice.InstallIdFileName)));
    }

    [Fact]
    public void A_damaged_id_file_is_replaced_and_an_unwritable_folder_still_gives_an_id()
    {
        File.WriteAllText(Path.Join(_folder, DesktopDevice.InstallIdFileName), "not a guid");
        var replaced = new DesktopDevice(() => _folder).DeviceUniqueIdentifier;
        // A folder cannot be made beneath a regular file, so saving fails whatever rights the test
        // runs with.
        var blocker = Path.Join(_folder, "file");
        File.WriteAllText(blocker, "");
        var unwritable = new DesktopDevice(() => Path.Join(blocker, "data"));

        Assert.True(Guid.TryParse(replaced, out _));
        Assert.True(Guid.TryParse(unwritable.DeviceUniqueIdentifier, out _));
        // With nothing on disk, two equal reads show that the object remembers its id.
        Assert.Equal(unwritable.DeviceUniqueIdentifier, unwritable.DeviceUniqueIdentifier);
    }

    [Fact]
    public void Vibrate_runs_the_host_hook_and_is_silent_without_one()
    {
        var device = new DesktopDevice(() => _folder);
        device.Vibrate();
        var calls = 0;
        device.VibrateHook = () => calls++;

        device.Vibrate();

        Assert.Equal(1, calls);
    }
}
