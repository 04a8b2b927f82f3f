using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.DataProtection;

namespace WildQuarters.Platform;

/// <summary>
/// Stands in for the device's own sign-in. Its token is a secret of this device: no name leads to it. Like a device's
/// sign-in, it is kept apart from the game's saved credentials and their keys, so that it outlasts their loss.
/// </summary>
public static class DeviceSignIn
{
    /// <summary>Where earlier versions kept the token, among the game's credentials.</summary>
    private const string FormerKey = "DeviceSignInToken";

    /// <summary>The same token every time, made on first use. Throws <see cref="CryptographicException"/> when damaged.</summary>
    public static string GetIdentityToken() => World.Current.Get<Keeper>().Token;

    private sealed class Keeper : WorldSystem
    {
        private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

        private string? mToken;

        public string Token => mToken ??= ReadOrMake();

        private static string ReadOrMake()
        {
            string path = Path.Combine(Application.DataFolder, "device");
            var folder = OperatingSystem.IsWindows() ? Directory.CreateDirectory(path) : Directory.CreateDirectory(path, OwnerOnly);
            var protector = DataProtectionProvider
                .Create(folder.CreateSubdirectory("keys"), setup => setup.SetApplicationName("WildQuarters.Device"))
                .CreateProtector("sign-in");
            string file = Path.Combine(folder.FullName, "sign-in.entry");
            if (File.Exists(file))
            {
                return Encoding.UTF8.GetString(protector.Unprotect(File.ReadAllBytes(file)));
            }

            string token = Former() ?? RandomNumberGenerator.GetHexString(64);
            AtomicFile.Write(file, protector.Protect(Encoding.UTF8.GetBytes(token)));
            ProtectedStorage.Delete(FormerKey);
            return token;
        }

        private static string? Former()
        {
            try
            {
                return ProtectedStorage.Get(FormerKey);
            }
            catch (CryptographicException)
            {
                ProtectedStorage.SetAside(FormerKey);
                return null;
            }
        }
    }
}
