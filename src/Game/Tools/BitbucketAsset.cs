using System.Globalization;

namespace ZombieBeanRodeo.Game.Tools;

/// <summary>
/// The project-document data that the README writer reads: the developer, the assets from outside sources with
/// their licences, and the dated development log. The running game never reads it.
/// </summary>
public sealed class BitbucketAsset
{
    /// <summary>The data's file in the content folder, beside the asset list it adds to.</summary>
    public const string FileName = "readme.json";

    public string DeveloperFullName = "";
    public List<BitbucketAssetData> AssetList = new();
    public List<BitbucketDevelopmentLogData> DevelopmentLogList = new();
    public string TemplateProjectVersion = "";
    public string GameName = "";
    public string AndroidURL = "";
    public string IOSURL = "";

    /// <summary>The name written for the engine's own asset-store licence; a setting of the writer, not part of the file.</summary>
    public const string EngineAssetStoreLicenseName = "Engine Asset Store Terms of Service and EULA";

    /// <summary>The licence's name in the README: the fixed name of the member, the record's own for <see cref="BitbucketAssetData.LicenseType.Other"/>, empty for an unknown value.</summary>
    public static string LicenseEnumToLicenseName(BitbucketAssetData.LicenseType licenseType, string licenseName) => licenseType switch
    {
        BitbucketAssetData.LicenseType.EngineAssetStoreTermsOfServiceAndEULA => EngineAssetStoreLicenseName,
        BitbucketAssetData.LicenseType.Fonts1001FreeForCommercialUseLicense => "1001Fonts Free for Commercial Use License",
        BitbucketAssetData.LicenseType.AdobeStockEnterpriseLicenseAgreement => "Adobe Stock Enterprise License Agreement",
        BitbucketAssetData.LicenseType.ApacheLicenseV2 => "Apache License 2.0",
        BitbucketAssetData.LicenseType.CreativeCommonsAttributionV3UnportedLicense => "Creative Commons Attribution 3.0 Unported License",
        BitbucketAssetData.LicenseType.CreativeCommonsAttributionV4InternationalPublicLicense => "Creative Commons Attribution 4.0 International Public License",
        BitbucketAssetData.LicenseType.CreativeCommonsCC0V1UniversalLicense => "Creative Commons CC0 1.0 Universal License",
        BitbucketAssetData.LicenseType.CreativeCommonsLicenseAttributionNoDerivsV3 => "Creative Commons License Attribution-NoDerivs 3.0",
        BitbucketAssetData.LicenseType.DL_SoundsEULA => "DL Sounds EULA",
        BitbucketAssetData.LicenseType.FontAwesomeFreeCommercialLicense => "Font Awesome Free Commercial License",
        BitbucketAssetData.LicenseType.GameDeveloperStudioStandardLicense => "Game Developer Studio Standard License",
        BitbucketAssetData.LicenseType.K_TypeCommercialLicense => "K-Type Commercial License",
        BitbucketAssetData.LicenseType.SF_ProFontLicense => "SF Pro Font License",
        BitbucketAssetData.LicenseType.ShutterStockLicenseAgreement => "ShutterStock License Agreement",
        BitbucketAssetData.LicenseType.SIL_OpenFontLicense => "SIL Open Font License (OFL)",
        BitbucketAssetData.LicenseType.GameDevMarketProLicense => "GameDevMarket Pro License",
        BitbucketAssetData.LicenseType.Other => licenseName,
        _ => "",
    };

    /// <summary>The year's number as decimal text.</summary>
    public static string YearEnumToYearText(BitbucketDevelopmentLogData.YearType yearType) =>
        ((int)yearType).ToString(CultureInfo.InvariantCulture);
}
