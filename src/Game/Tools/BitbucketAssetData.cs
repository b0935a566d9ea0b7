namespace ZombieBeanRodeo.Game.Tools;

/// <summary>One asset from an outside source that the game uses, with its licence.</summary>
public sealed class BitbucketAssetData
{
    /// <summary>The licences the README names; <see cref="Other"/> takes the record's own name.</summary>
    public enum LicenseType
    {
        EngineAssetStoreTermsOfServiceAndEULA = 0,
        Fonts1001FreeForCommercialUseLicense = 1,
        AdobeStockEnterpriseLicenseAgreement = 2,
        ApacheLicenseV2 = 3,
        CreativeCommonsAttributionV3UnportedLicense = 4,
        CreativeCommonsAttributionV4InternationalPublicLicense = 5,
        CreativeCommonsCC0V1UniversalLicense = 6,
        CreativeCommonsLicenseAttributionNoDerivsV3 = 7,
        DL_SoundsEULA = 8,
        FontAwesomeFreeCommercialLicense = 9,
        GameDeveloperStudioStandardLicense = 10,
        K_TypeCommercialLicense = 11,
        SF_ProFontLicense = 12,
        ShutterStockLicenseAgreement = 13,
        SIL_OpenFontLicense = 14,
        GameDevMarketProLicense = 15,
        Other = 16,
    }

    public string Name = "";
    public string URL = "";
    public LicenseType License;
    public string LicenseName = "";
}
