/*
 * Checks the cipher for house-banner text and the descriptor format that goes through it. The
 * cipher tests share one fixed key and IV and look at lengths, block chaining and the way back to
 * text; the last test parses descriptors without any cipher.
 */
using System.Text;
using ZombieBeanRodeo.Engine.Sdk;

namespace ZombieBeanRodeo.Engine.Tests.Sdk;

public sealed class HouseBannerCipherTests
{
    private static readonly byte[] Key = Encoding.UTF8.GetBytes("k3y-for-tests-only-32-characters");
    /// <summary>
    /// Gives 32 different bytes, the largest being 31 * 7 = 217, so the cast loses nothing.
    /// </summary>
    private static readonly byte[] Iv = Enumerable.Range(0, 32).Select(i => (byte)(i * 7)).ToArray();
    private readonly HouseBannerCipher _cipher = new(Key, Iv);

    [Theory]
    [InlineData(31, 32)]
    [InlineData(32, 32)]
    [InlineData(33, 64)]
    [InlineData(1, 32)]
    public void Zero_padding_fills_the_last_block_and_adds_none_to_a_whole_one(int plainBytes, int cipherBytes)
    {
        var plain = new string('a', plainBytes);

        var encrypted = _cipher.Encrypt(Encoding.UTF8.GetBytes(plain));

        Assert.Equal(cipherBytes, encrypted.Length);
        // Decrypting must strip the zeros again, or the 31-character text would come back one
        // character longer.
        Assert.Equal(plain, _cipher.DecryptFromBase64(Convert.ToBase64String(encrypted)));
    }

    [Fact]
    public void A_32_byte_descriptor_is_44_characters_of_Base64()
    {
        // Base64 turns each 3 bytes or part of them into 4 characters, so 32 bytes make 11 groups,
        // or 44. A padding block added to a whole one would double the bytes and give 88.
        Assert.Equal(44, _cipher.EncryptToBase64(new string('x', 32)).Length);
    }

    [Fact]
    public void The_block_is_32_bytes_chained_from_the_IV()
    {
        var first = Enumerable.Repeat((byte)1, 32).ToArray();
        var two = _cipher.Encrypt([.. first, .. first]);

        // Whole 32-byte blocks: the first block's cipher text does not depend on the second,
        // and chaining makes two equal plain blocks encipher differently.
        Assert.Equal(_cipher.Encrypt(first), two[..32]);
        Assert.NotEqual(two[..32], two[32..]);
        Assert.NotEqual(_cipher.Encrypt(first), new HouseBannerCipher(Key, new byte[32]).Encrypt(first));
    }

    /// <summary>
    /// The last case is valid Base64 but decodes to 3 bytes, which is no whole 32-byte block. Each
    /// case must give null, not an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not base64!")]
    [InlineData("AAAA")]
    public void Text_that_is_not_our_cipher_text_reads_as_nothing(string? text)
    {
        Assert.Null(_cipher.DecryptFromBase64(text));
    }

    [Fact]
    public void Another_key_does_not_read_the_descriptor_back()
    {
        var other = new HouseBannerCipher(Encoding.UTF8.GetBytes(new string('z', 32)), Iv);
        var text = _cipher.EncryptToBase64("4|zombie bean rodeo|10.0.0.2|Desktop X64|id");

        // Zero padding cannot reveal a wrong key, so the result may be garbage as well as null;
        // the test only asks that the text does not come back.
        Assert.NotEqual("4|zombie bean rodeo|10.0.0.2|Desktop X64|id", other.DecryptFromBase64(text));
    }

    /// <summary>
    /// The second field from the left may hold spaces and the third may be empty, but four or six
    /// fields are refused, and so is a signed number.
    /// </summary>
    [Theory]
    [InlineData("4|zombie bean rodeo|10.0.0.2|Desktop X64|abc", true)]
    [InlineData("4|zombie bean rodeo||Desktop X64|abc", true)]
    [InlineData("x|zombie bean rodeo|10.0.0.2|Desktop X64|abc", false)]
    [InlineData("4|zombie bean rodeo|10.0.0.2|Desktop X64", false)]
    [InlineData("4|a|b|c|d|e", false)]
    [InlineData("-4|a|b|c|d", false)]
    public void A_descriptor_is_five_fields_led_by_a_whole_number(string text, bool readable)
    {
        var descriptor = HouseBannerDescriptor.Parse(text);

        Assert.Equal(readable, descriptor != null);
        if (descriptor != null)
        {
            Assert.Equal(text, descriptor.ToQueryString());
        }
    }
}
