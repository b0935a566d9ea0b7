using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Parameters;

namespace ZombieBeanRodeo.Engine.Sdk;

/// <summary>
/// The house banner's descriptor cipher, shared by the game and the ad server: Rijndael with a 256-bit key
/// and a 256-bit block (not AES's 128-bit block) in CBC, zero padding, Base64 text.
/// </summary>
public sealed class HouseBannerCipher
{
    /// <summary>Bytes in the key, the IV and one block.</summary>
    public const int BlockBytes = 32;

    private readonly byte[] _key;
    private readonly byte[] _iv;

    /// <summary>A cipher with a 32-byte key and a 32-byte IV.</summary>
    public HouseBannerCipher(byte[] key, byte[] iv)
    {
        if (key.Length != BlockBytes || iv.Length != BlockBytes)
        {
            throw new ArgumentException($"The key and the IV must be {BlockBytes} bytes each.");
        }
        _key = (byte[])key.Clone();
        _iv = (byte[])iv.Clone();
    }

    /// <summary>The Base64 cipher text of the UTF-8 bytes of <paramref name="plainText"/>.</summary>
    public string EncryptToBase64(string plainText) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(plainText)));

    /// <summary>The text a Base64 cipher text holds, or null when it is not one of ours.</summary>
    public string? DecryptFromBase64(string? cipherText)
    {
        if (string.IsNullOrEmpty(cipherText))
        {
            return null;
        }
        var bytes = new byte[cipherText.Length];
        if (!Convert.TryFromBase64String(cipherText, bytes, out var length) || length == 0 || length % BlockBytes != 0)
        {
            return null;
        }
        var plain = Decrypt(bytes.AsSpan(0, length).ToArray());
        var end = plain.Length;
        while (end > 0 && plain[end - 1] == 0)
        {
            end--;
        }
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain, 0, end);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>Fills <paramref name="plain"/> with zero bytes up to the next whole block (none when it is whole) and enciphers it.</summary>
    public byte[] Encrypt(byte[] plain)
    {
        var padded = new byte[(plain.Length + BlockBytes - 1) / BlockBytes * BlockBytes];
        plain.CopyTo(padded, 0);
        return Run(true, padded);
    }

    /// <summary>Deciphers whole blocks; the zero padding stays on the result.</summary>
    public byte[] Decrypt(byte[] cipher)
    {
        if (cipher.Length % BlockBytes != 0)
        {
            throw new ArgumentException($"A cipher text is whole {BlockBytes}-byte blocks.", nameof(cipher));
        }
        return Run(false, cipher);
    }

    private byte[] Run(bool encrypt, byte[] input)
    {
        IBlockCipher cipher = new CbcBlockCipher(new RijndaelEngine(BlockBytes * 8));
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(_key), _iv));
        var output = new byte[input.Length];
        for (var offset = 0; offset < input.Length; offset += BlockBytes)
        {
            cipher.ProcessBlock(input, offset, output, offset);
        }
        return output;
    }
}
