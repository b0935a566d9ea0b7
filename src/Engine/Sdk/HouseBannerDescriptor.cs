using System.Globalization;

namespace ZombieBeanRodeo.Engine.Sdk;

/// <summary>What the game tells the ad server about itself before enciphering: five fields joined by "|".</summary>
public sealed record HouseBannerDescriptor(int NetworkId, string Product, string LocalAddress, string DeviceModel, string DeviceId)
{
    private const char Separator = '|';

    /// <summary>The plain query string: network id, product, local address, device model, device id.</summary>
    public string ToQueryString() => string.Join(Separator,
        NetworkId.ToString(CultureInfo.InvariantCulture), Product, LocalAddress, DeviceModel, DeviceId);

    /// <summary>The descriptor in <paramref name="queryString"/>, or null unless it is five fields led by a whole number.</summary>
    public static HouseBannerDescriptor? Parse(string? queryString)
    {
        var fields = queryString?.Split(Separator);
        if (fields is not { Length: 5 }
            || !int.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out var networkId))
        {
            return null;
        }
        return new HouseBannerDescriptor(networkId, fields[1], fields[2], fields[3], fields[4]);
    }
}
