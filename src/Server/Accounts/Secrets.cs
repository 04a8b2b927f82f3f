using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace WildQuarters.Server;

/// <summary>Makes random ids and secrets, and the forms in which secrets are stored.</summary>
public static class Secrets
{
    private const int PasswordRounds = 210_000;
    private const int PasswordHashBytes = 32;

    /// <summary>Sixteen upper-case hexadecimal digits.</summary>
    public static string NewId() => RandomNumberGenerator.GetHexString(16);

    public static string NewToken() => RandomNumberGenerator.GetHexString(64);

    /// <summary>The hexadecimal digits of a <see cref="Hash"/>.</summary>
    public const int HashLength = SHA256.HashSizeInBytes * 2;

    /// <summary>For secrets too long to guess, which need no salt.</summary>
    public static string Hash(string token)
    {
        Span<char> hex = stackalloc char[HashLength];
        Hash(token, hex);
        return hex.ToString();
    }

    /// <summary>
    /// As <see cref="Hash(string)"/>, written into <paramref name="hex"/>: every request's ticket is hashed to find its
    /// lane, and no text is made of it once the lane is known.
    /// </summary>
    public static void Hash(ReadOnlySpan<char> token, Span<char> hex)
    {
        byte[] bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(token.Length));
        try
        {
            Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
            SHA256.HashData(bytes.AsSpan(0, Encoding.UTF8.GetBytes(token, bytes)), hash);
            _ = Convert.TryToHexString(hash, hex, out _);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    public static string HashPassword(string password)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(16);
        return $"{PasswordRounds}.{Convert.ToHexString(salt)}.{Convert.ToHexString(Stretch(password, salt, PasswordRounds))}";
    }

    public static bool IsPassword(string password, string storedHash)
    {
        string[] parts = storedHash.Split('.');
        byte[] hash = Stretch(password, Convert.FromHexString(parts[1]), int.Parse(parts[0], CultureInfo.InvariantCulture));
        return CryptographicOperations.FixedTimeEquals(hash, Convert.FromHexString(parts[2]));
    }

    /// <summary>Passwords stretched on this thread so far, by which the server counts each sender's hashes.</summary>
    internal static long PasswordHashesOnThisThread => tStretched;

    [ThreadStatic]
    private static long tStretched;

    private static byte[] Stretch(string password, byte[] salt, int rounds)
    {
        tStretched++;
        return Rfc2898DeriveBytes.Pbkdf2(password, salt, rounds, HashAlgorithmName.SHA512, PasswordHashBytes);
    }
}
