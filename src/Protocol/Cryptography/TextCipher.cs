using System.Security.Cryptography;
using System.Text;

namespace WildQuarters.Protocol.Cryptography;

/// <summary>The web services' text cipher: two-key TripleDES (ECB, PKCS#7) keyed by the MD5 of a key text, in Base64.</summary>
public sealed class TextCipher
{
    /// <summary>The variant of service requests and replies.</summary>
    public static readonly TextCipher Utf16 = new(Encoding.Unicode);

    /// <summary>The variant of the product configuration file.</summary>
    public static readonly TextCipher Utf8 = new(Encoding.UTF8);

    private readonly Encoding mEncoding;

    private TextCipher(Encoding encoding) => mEncoding = encoding;

    public TripleDES CreateAlgorithm(string key)
    {
        var algorithm = TripleDES.Create();
        byte[] twoKeys = MD5.HashData(mEncoding.GetBytes(key));

        // Two-key TripleDES, spelt out: OpenSSL takes only the three-key form.
        algorithm.Key = [.. twoKeys, .. twoKeys[..8]];
        algorithm.Mode = CipherMode.ECB;
        algorithm.Padding = PaddingMode.PKCS7;
        return algorithm;
    }

    public string Encrypt(string plaintext, string key)
    {
        using TripleDES algorithm = CreateAlgorithm(key);
        return Convert.ToBase64String(algorithm.EncryptEcb(mEncoding.GetBytes(plaintext), algorithm.Padding));
    }

    /// <summary>Null when the text is damaged or was encrypted with another key.</summary>
    public string? Decrypt(string ciphertext, string key)
    {
        using TripleDES algorithm = CreateAlgorithm(key);
        try
        {
            return mEncoding.GetString(algorithm.DecryptEcb(Convert.FromBase64String(ciphertext), algorithm.Padding));
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return null;
        }
    }
}
