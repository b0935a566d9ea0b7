using ZombieBeanRodeo.Game.Tools;

namespace ZombieBeanRodeo.Authoring.Readme;

/// <summary>
/// A sound the README can credit: a sound clip whose name contains <paramref name="Fragment"/> gets the row that
/// starts with <paramref name="RowText"/> (its name and source cells) and ends with its licence.
/// </summary>
internal sealed record SoundTableRow(string Fragment, string RowText, BitbucketAssetData.LicenseType License);
