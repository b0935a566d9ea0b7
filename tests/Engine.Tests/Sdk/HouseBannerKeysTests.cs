/*
 * Checks how HouseBannerKeys finds the key and IV, in a file or in environment variables, and what
 * it reports when they cannot be used. Each test has its own folder and a dictionary in place of
 * the process environment. A loaded key is never read directly: the tests compare what its cipher
 * produces.
 */
using ZombieBeanRodeo.Engine.Sdk;

namespace ZombieBeanRodeo.Engine.Tests.Sdk;

public sealed class HouseBannerKeysTests : IDisposable
{
    /// <summary>
    /// Both keys are 32 ASCII characters and the IV is 44 characters of Base64 for 32 bytes, the
    /// lengths that Load accepts.
    /// </summary>
    private const string FileKey = "file-key-0123456789abcdefghijklm";
    private const string VariableKey = "variable-key-0123456789abcdefghi";
    private const string Iv = "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh8=";
    private readonly string _folder = Directory.CreateTempSubdirectory("zbr-keys-").FullName;
    private readonly Dictionary<string, string> _environment = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_variables_win_over_the_file()
    {
        WriteFile($$"""{"Key": "{{FileKey}}", "IV": "{{Iv}}"}""");
        var fromFile = Load(out _)!;
        // Only the key is given as a variable, so the IV still has to come from the file: the two
        // are looked up separately.
        _environment[HouseBannerKeys.KeyVariable] = VariableKey;

        var fromVariable = Load(out _)!;

        // Equal output for the same text shows that the expected key and IV were picked.
        Assert.Equal(new HouseBannerCipher("file-key-0123456789abcdefghijklm"u8.ToArray(), Convert.FromBase64String(Iv)).EncryptToBase64("x"), fromFile.EncryptToBase64("x"));
        Assert.Equal(new HouseBannerCipher("variable-key-0123456789abcdefghi"u8.ToArray(), Convert.FromBase64String(Iv)).EncryptToBase64("x"), fromVariable.EncryptToBase64("x"));
    }

    /// <summary>
    /// In order: no file, broken JSON, a key of 5 characters, an IV of 4 characters, and a file
    /// without an IV, which is reported like a missing key.
    /// </summary>
    [Theory]
    [InlineData(null, "No house-banner key")]
    [InlineData("{ broken", "cannot be read")]
    [InlineData("""{"Key": "short", "IV": "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh8="}""", "32 ASCII characters")]
    [InlineData("""{"Key": "file-key-0123456789abcdefghijklm", "IV": "AAEC"}""", "44 characters of Base64")]
    [InlineData("""{"Key": "file-key-0123456789abcdefghijklm"}""", "No house-banner key")]
    public void Without_a_usable_key_there_is_no_cipher_and_the_reason_shows_no_value(string? file, string reason)
    {
        if (file != null)
        {
            WriteFile(file);
        }

        var cipher = Load(out var problem);

        Assert.Null(cipher);
        Assert.Contains(reason, problem);
        // The reason may end up in a log, so it must not repeat even the start of a key or IV.
        Assert.DoesNotContain("file-key", problem);
        Assert.DoesNotContain("AAEC", problem);
    }

    private HouseBannerCipher? Load(out string problem) =>
        HouseBannerKeys.Load(_folder, out problem, name => _environment.GetValueOrDefault(name));

    private void WriteFile(string text) => File.WriteAllText(Path.Join(_folder, HouseBannerKeys.FileName), text);
}
