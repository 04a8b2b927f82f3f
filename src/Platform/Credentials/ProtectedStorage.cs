using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.DataProtection;

namespace WildQuarters.Platform;

/// <summary>Keeps credentials encrypted, in a folder that only this user of the computer can open.</summary>
public static class ProtectedStorage
{
    private static Vault Own => World.Current.Get<Vault>();

    public static bool Has(string key) => File.Exists(Own.PathOf(key));

    /// <summary>Null when there is no such entry. Throws <see cref="CryptographicException"/> for a damaged one.</summary>
    public static string? Get(string key) =>
        Has(key) ? Encoding.UTF8.GetString(Own.Protector.Unprotect(File.ReadAllBytes(Own.PathOf(key)))) : null;

    public static void Set(string key, string value) =>
        AtomicFile.Write(Own.PathOf(key), Own.Protector.Protect(Encoding.UTF8.GetBytes(value)));

    public static void Delete(string key) => File.Delete(Own.PathOf(key));

    /// <summary>
    /// Moves an entry that cannot be read out of the way, with a copy of the keys as they were, so that neither is lost
    /// for good: with the right keys back in place, the entry could still be read.
    /// </summary>
    public static void SetAside(string key)
    {
        string entry = Own.PathOf(key);
        if (File.Exists(entry))
        {
            File.Move(entry, entry + ".damaged", overwrite: true);
        }

        Own.CopyKeysAside();
    }

    private sealed class Vault : WorldSystem
    {
        private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

        private readonly DirectoryInfo mFolder;

        public Vault()
        {
            string path = Path.Combine(Application.DataFolder, "protected");
            mFolder = OperatingSystem.IsWindows() ? Directory.CreateDirectory(path) : Directory.CreateDirectory(path, OwnerOnly);
        }

        public IDataProtector Protector => field ??= DataProtectionProvider
            .Create(mFolder.CreateSubdirectory("keys"), setup => setup.SetApplicationName("WildQuarters"))
            .CreateProtector("credentials");

        public string PathOf(string key) => Path.Combine(mFolder.FullName, Uri.EscapeDataString(key) + ".entry");

        /// <summary>Once: the first damaged entry says the most about the keys it was written with.</summary>
        public void CopyKeysAside()
        {
            var keys = new DirectoryInfo(Path.Combine(mFolder.FullName, "keys"));
            var aside = new DirectoryInfo(Path.Combine(mFolder.FullName, "keys.damaged"));
            if (!keys.Exists || aside.Exists)
            {
                return;
            }

            aside.Create();
            foreach (FileInfo file in keys.EnumerateFiles())
            {
                file.CopyTo(Path.Combine(aside.FullName, file.Name));
            }
        }
    }
}
