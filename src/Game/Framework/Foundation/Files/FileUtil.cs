namespace ZUVoriv.Core.Util;

/// <summary>Writes and clears files, and finds the place of a download in the temporary cache.</summary>
public static class FileUtil
{
    private const int MAX_READABLE_LENGTH = 100;

    public static void SaveToFile(string filePath, byte[] data) => File.WriteAllBytes(filePath, data);

    /// <summary>Deletes the files directly in a folder: all of them, or those with one of the given endings.</summary>
    public static void DeleteFilesOnPath(string folderPath, string[]? extensions = null)
    {
        if (!Directory.Exists(folderPath))
        {
            VTDebug.Log(folderPath + " does not exist");
            return;
        }
        foreach (string file in Directory.GetFiles(folderPath))
        {
            if (extensions == null || extensions.Any(extension => file.EndsWith(extension, StringComparison.Ordinal)))
                File.Delete(file);
        }
    }

    /// <summary>The address's digest keeps downloads of the same name apart; its last segment keeps the extension.</summary>
    public static string? GetTemporaryCacheSavePathForURL(string url)
    {
        if (!url.Contains('/'))
            return null;
        string segment = url.Split('?')[0].Split('/')[^1];
        string readable = string.Concat(segment.Where(IsSafeInFileName).TakeLast(MAX_READABLE_LENGTH));
        return Path.Combine(Application.CacheFolder, Util.GetMd5Hash(url) + "_" + readable);
    }

    /// <summary>The file address of the cached copy, or null when there is none.</summary>
    public static string? GetTemporaryCacheLoadPathForURL(string url)
    {
        string? path = GetTemporaryCacheSavePathForURL(url);
        return File.Exists(path) ? new Uri(Path.GetFullPath(path)).AbsoluteUri : null;
    }

    public static string AppendToFilename(string filenameWithExtension, string toAppend)
    {
        int dot = filenameWithExtension.LastIndexOf('.');
        return dot < 0 ? filenameWithExtension + toAppend : filenameWithExtension.Insert(dot, toAppend);
    }

    private static bool IsSafeInFileName(char character) =>
        char.IsAsciiLetterOrDigit(character) || character is '.' or '-' or '_';
}
