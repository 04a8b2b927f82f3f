using System.Security.Cryptography;
using System.Text;

namespace WildQuarters.Protocol.Cryptography;

/// <summary>The digest text that the web services use for signatures.</summary>
public static class Digest
{
    /// <summary>The MD5 of the text's UTF-8 bytes, as 32 lower-case hexadecimal digits.</summary>
    public static string Md5Hex(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
