/*
 * Checks that the attribution controller reports an install once per launch, only while enabled,
 * and with whitespace removed from the app id. Two tests replace the controller's service with a
 * recorder before calling Setup, so the calls can be compared exactly. The third keeps the default
 * service and looks at the record it stores on disk.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Sdk;
using ZombieBeanRodeo.Game.Monetisation;

namespace ZombieBeanRodeo.Game.Tests.Monetisation;

public sealed class AttributionControllerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly RecordingAttribution _recorded = new();

    public void Dispose() => _game.Dispose();

    private sealed class RecordingAttribution : IAttributionService
    {
        public List<(string InstallId, string AppGuid)> Calls { get; } = new();

        /// <summary>
        /// Returning true reports success, so the second Setup call is not a retry after a failure.
        /// </summary>
        public bool RecordInstall(string installId, string appGuid)
        {
            Calls.Add((installId, appGuid));
            return true;
        }
    }

    [Fact]
    public void Setup_reports_this_install_once_per_launch_with_the_cleaned_app_id()
    {
        var attribution = _game.Add<AttributionController>();
        attribution.Service = _recorded;
        attribution.AppGUID = " ab cd\n-12\t";

        attribution.Setup();
        attribution.Setup();

        // One entry after two Setup calls proves the once-only rule. Spaces, the newline and the
        // tab go, even inside the id, while the hyphen stays.
        Assert.Equal([(Device.DeviceUniqueIdentifier, "abcd-12")], _recorded.Calls);
        Assert.True(attribution.IsSetUp);
    }

    [Fact]
    public void Setup_does_nothing_while_attribution_is_off()
    {
        var attribution = _game.Add<AttributionController>();
        attribution.Service = _recorded;
        attribution.AttributionEnabled = false;

        attribution.Setup();

        Assert.Empty(_recorded.Calls);
    }

    [Fact]
    public void The_default_service_keeps_its_record_in_the_data_folder_and_a_second_controller_goes()
    {
        var attribution = _game.Add<AttributionController>();
        var second = _game.Add<AttributionController>();
        _game.Host.Step();

        attribution.Setup();

        Assert.Same(attribution, AttributionController.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
        // Stored must return a record here; Setup ran on the surviving first controller.
        var record = ((FileAttributionService)attribution.Service).Stored()!;
        Assert.Equal(Device.DeviceUniqueIdentifier, record.InstallId);
        Assert.Equal(_game.DataFolder, Path.GetDirectoryName(((FileAttributionService)attribution.Service).FilePath));
    }
}
