using ZombieBeanRodeo.Engine.Sdk;

namespace ZombieBeanRodeo.AdServer;

/// <summary>What one server runs with; the program fills it from its configuration, tests set it directly.</summary>
internal sealed class AdServerOptions
{
    /// <summary>The folder of games.json, creatives.json, pages/ and pictures/.</summary>
    public string ContentFolder { get; set; } = Path.Join(AppContext.BaseDirectory, "content");

    /// <summary>The descriptor cipher; null leaves /ad unable to read any descriptor.</summary>
    public HouseBannerCipher? Cipher { get; set; }

    /// <summary>When true the ad network answers every creative request with no fill.</summary>
    public bool NoFill { get; set; }

    /// <summary>Another place the server's log goes, besides the console.</summary>
    public ILoggerProvider? LogTo { get; set; }

    /// <summary>Told of every descriptor that was read, device id included; never logged.</summary>
    public Action<HouseBannerDescriptor>? DescriptorRead { get; set; }
}
