using System.Runtime.InteropServices;

namespace WildQuarters.Server;

/// <summary>
/// What a text looks like, by the Unicode confusables data: each character that looks like another becomes that one, so
/// Armenian "ս", Hebrew "ן" and Cherokee "Ꮮ" read "u", "l" and "L". The data is the system's ICU, which .NET loads on
/// this system already, and whose functions carry its version in their names, so the versions are tried from the newest
/// down. Where no ICU is found the text is left as it is, and <see cref="NameFolding"/>'s own table of look-alikes does
/// the work alone.
/// </summary>
internal static unsafe class Confusables
{
    private const int BufferTooSmall = 15;
    private const int NewestVersion = 99;
    private const int OldestVersion = 50;

    private static readonly Checker? sChecker = Open();

    /// <summary>Whether the confusables data was found.</summary>
    public static bool IsAvailable => sChecker != null;

    /// <summary>The text's skeleton: two texts that look alike have the same one. Letters may come out decomposed.</summary>
    public static string Skeleton(string text)
    {
        if (sChecker is not { } checker || text.Length == 0)
        {
            return text;
        }

        int capacity = text.Length * 4 + 16;
        while (true)
        {
            char[] buffer = new char[capacity];
            int error = 0;
            int length;
            fixed (char* source = text)
            fixed (char* into = buffer)
            {
                length = checker.GetSkeleton(checker.Handle, 0, source, text.Length, into, capacity, &error);
            }

            if (error == BufferTooSmall && length > capacity)
            {
                capacity = length;
                continue;
            }

            return error > 0 ? text : new string(buffer, 0, length);
        }
    }

    private static Checker? Open()
    {
        foreach ((string library, string suffix) in Candidates())
        {
            if (NativeLibrary.TryLoad(library, out IntPtr handle)
                && NativeLibrary.TryGetExport(handle, "uspoof_open" + suffix, out IntPtr open)
                && NativeLibrary.TryGetExport(handle, "uspoof_getSkeleton" + suffix, out IntPtr skeleton))
            {
                int error = 0;
                IntPtr checker = ((delegate* unmanaged<int*, IntPtr>)open)(&error);
                if (error <= 0 && checker != IntPtr.Zero)
                {
                    return new Checker(checker, (delegate* unmanaged<IntPtr, uint, char*, int, char*, int, int*, int>)skeleton);
                }
            }
        }

        return null;
    }

    /// <summary>The libraries that may hold the data, each with the suffix that its functions' names carry.</summary>
    private static IEnumerable<(string Library, string Suffix)> Candidates()
    {
        if (OperatingSystem.IsWindows())
        {
            yield return ("icu.dll", "");
            yield break;
        }

        if (OperatingSystem.IsMacOS())
        {
            yield return ("libicucore.dylib", "");
            yield break;
        }

        for (int version = NewestVersion; version >= OldestVersion; version--)
        {
            yield return ($"libicui18n.so.{version}", $"_{version}");
        }

        yield return ("libicui18n.so", "");
    }

    private sealed class Checker(IntPtr handle, delegate* unmanaged<IntPtr, uint, char*, int, char*, int, int*, int> getSkeleton)
    {
        public IntPtr Handle => handle;

        public delegate* unmanaged<IntPtr, uint, char*, int, char*, int, int*, int> GetSkeleton => getSkeleton;
    }
}
