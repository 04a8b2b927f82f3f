/*
 * Encrypts and decrypts strings with Triple DES through TextCipher, once for each of two text
 * encodings. The public methods only choose the encoding; the private Encrypt and Decrypt check
 * the key before the text, so a blank key throws even when there is nothing to process. A text
 * must be decrypted with the encoding and key it was encrypted with.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using WildQuarters.Protocol.Cryptography;

namespace ZUVoriv.Core.Util;

/// <summary>Encrypts texts for the web services. "Unicode" means UTF-16 and "ASCII" UTF-8; no data in gives null out.</summary>
public static class TripleDESUtil
{
    public static string? EncryptUnicode(string? plaintext, string? key) => Encrypt(TextCipher.Utf16, plaintext, key);

    public static string? EncryptASCII(string? plaintext, string? key) => Encrypt(TextCipher.Utf8, plaintext, key);

    public static string? DecryptUnicode(string? ciphertext, string? key) =>
        Decrypt(TextCipher.Utf16, ciphertext, key, "TripleDES DecryptUnicode exception caught. Possible key mismatch.");

    public static string? DecryptASCII(string? ciphertext, string? key) =>
        Decrypt(TextCipher.Utf8, ciphertext, key, "TripleDES DecryptASCII exception caught. Possible key mismatch.");

    public static TripleDES CreateProviderUnicode(string key) => TextCipher.Utf16.CreateAlgorithm(key);

    public static TripleDES CreateProviderASCII(string key) => TextCipher.Utf8.CreateAlgorithm(key);

    /// <summary>
    /// White space alone counts as empty. The attribute tells the compiler that str is not null
    /// after a normal return, so callers can pass it on as such.
    /// </summary>
    public static void NotEmpty([NotNull] string? str, string paramName, string? message = null)
    {
        if (string.IsNullOrWhiteSpace(str))
            throw new ArgumentException(message, paramName);
    }

    private static string? Encrypt(TextCipher cipher, string? plaintext, string? key)
    {
        NotEmpty(key, nameof(key));
        return string.IsNullOrEmpty(plaintext) ? null : cipher.Encrypt(plaintext, key);
    }

    private static string? Decrypt(TextCipher cipher, string? ciphertext, string? key, string warning)
    {
        NotEmpty(key, nameof(key));
        if (string.IsNullOrEmpty(ciphertext))
            return null;

        string? plaintext = cipher.Decrypt(ciphertext, key);
        // The caller gets null here as for an empty text; only the warning tells the two apart.
        if (plaintext == null)
            VTDebug.LogWarning(warning, 0);
        return plaintext;
    }
}
