/*
 * Compares the hash, checksum and Triple DES helpers with fixed results from independent tools,
 * then checks how bad ciphertext, empty text and blank keys are handled. Because the expected
 * values are literals, a change of encoding, padding or key derivation shows up here.
 */
namespace WildQuarters.Game.Tests.Framework.Foundation;

// The expected values come from md5sum, "openssl enc -des-ede" and the CRC-32 check value.
public class CryptographyTests : GameTest
{
    /// <summary>
    /// The ü takes two bytes in UTF-8, so the text has 13 bytes there and 24 in UTF-16. Padded to
    /// 8-byte blocks they become 16 and 32.
    /// </summary>
    private const string Plain = "Zoo für alle";
    private const string Utf8Cipher = "JTZXKy7tR4URQs2Q7dnvMQ==";
    private const string Utf16Cipher = "k8BIZJ4GPO9wugyuf0jI5Z2P2mENqL3XRZsFjVqv6Aw=";

    [Fact]
    public void DigestsAndKeysAreTheStandardOnes()
    {
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", Util.GetMd5Hash(""));
        Assert.Equal("5b061ce050fd1bc0b8a0831ce52009fa", Util.GetMd5Hash("für"));
        Assert.Equal(0xCBF43926, KeyUtil.Get("123456789"));
        Assert.Equal(0xCBF43926, KeyUtil.UpdateCRC(KeyUtil.UpdateCRC(0, "1234"u8), "56789"u8));
        // A checksum cannot be reversed, so this depends on the Get call above having recorded the
        // name. The value 1 was never produced, hence null.
        Assert.Equal("123456789", KeyUtil.Name(0xCBF43926));
        Assert.Null(KeyUtil.Name(1));
    }

    [Fact]
    public void BothCipherVariantsMatchAnIndependentImplementation()
    {
        Assert.Equal(Utf8Cipher, TripleDESUtil.EncryptASCII(Plain, "sesame"));
        Assert.Equal(Utf16Cipher, TripleDESUtil.EncryptUnicode(Plain, "sesame"));
        Assert.Equal(Plain, TripleDESUtil.DecryptASCII(Utf8Cipher, "sesame"));
        Assert.Equal(Plain, TripleDESUtil.DecryptUnicode(Utf16Cipher, "sesame"));
    }

    [Theory]
    [InlineData(Utf16Cipher, "another key")]
    [InlineData("not base64!", "sesame")]
    [InlineData("AAAA", "sesame")]
    public void WhatDoesNotDecryptGivesNullAndAWarning(string ciphertext, string key)
    {
        // The rows fail at different points: a wrong key, text that is not base64, and base64 that
        // decodes to 3 bytes, less than one cipher block.
        Assert.Null(TripleDESUtil.DecryptUnicode(ciphertext, key));
        Assert.Contains("Possible key mismatch.", Assert.Single(Messages(LogSeverity.Warning)));
    }

    [Fact]
    public void ABlankKeyIsRefusedBeforeAnEmptyTextIsPassedOver()
    {
        Assert.Null(TripleDESUtil.EncryptUnicode("", "sesame"));
        // The text is empty here as well, yet this throws instead of returning null, so the key is
        // checked first.
        Assert.Throws<ArgumentException>("key", () => TripleDESUtil.EncryptUnicode("", "   "));
    }
}
