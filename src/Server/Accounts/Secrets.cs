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

    /// <summary>For secrets too long to guess, which need no salt.</summary>
    public static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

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

    private static byte[] Stretch(string password, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, rounds, HashAlgorithmName.SHA512, PasswordHashBytes);
}
