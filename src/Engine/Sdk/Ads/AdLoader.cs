using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.Sdk.Ads;

/// <summary>
/// Asks the ad server for a creative and then its picture, both off the frame loop through the engine's
/// web requests; the outcome arrives on the main thread. No server, no fill and a broken answer are failures.
/// </summary>
internal sealed class AdLoader(AdsSdkSettings settings)
{
    /// <summary>The message of a load that the network answered with nothing to show.</summary>
    public const string NoFillMessage = "No fill";

    /// <summary>The message of a load that the settings made fail.</summary>
    public const string ForcedMessage = "Loads are set to fail";

    /// <summary>Starts a load; <paramref name="done"/> gets the ad or, on failure, null and why.</summary>
    public void Load(AdFormat format, string adUnitId, AdRequest request, Action<LoadedAd?, string?> done)
    {
        var runtime = EngineRuntime.Current;
        if (settings.ForceLoadFailure)
        {
            // Still a frame later, as a real load would be, so callers never see the answer inside their own call.
            runtime.MainThread.Post(runtime.MainThread.Reserve(), () => done(null, ForcedMessage));
            return;
        }
        var answer = runtime.Web.Get(CreativeURL(format, adUnitId, request), AdCreative.Read, settings.MaxAnswerBytes);
        answer.Completed += _ => OnAnswer(runtime, answer, done);
    }

    /// <summary>The network's address for one load.</summary>
    public string CreativeURL(AdFormat format, string adUnitId, AdRequest request) =>
        settings.ServerURL.TrimEnd('/') + "/creative?format=" + FormatName(format) + "&unit=" + Uri.EscapeDataString(adUnitId) + request.ToQuery();

    /// <summary>The format's name on the server.</summary>
    public static string FormatName(AdFormat format) => format switch
    {
        AdFormat.Banner => "banner",
        AdFormat.Interstitial => "interstitial",
        _ => "rewarded",
    };

    private static void OnAnswer(EngineRuntime runtime, WebRequest answer, Action<LoadedAd?, string?> done)
    {
        if (answer.Result != WebRequestResult.Success)
        {
            done(null, answer.Error ?? "The ad network did not answer.");
            return;
        }
        if (answer.Content is not AdCreative creative)
        {
            done(null, NoFillMessage);
            return;
        }
        var picture = runtime.Web.GetTexture(creative.PictureURL);
        picture.Completed += _ =>
        {
            if (picture.Texture is not { } texture)
            {
                done(null, picture.Error ?? "The ad's picture did not arrive.");
                return;
            }
            done(new LoadedAd(creative, Sprite.Create(texture)), null);
        };
    }
}
