using System.Text.Json;

namespace WildQuarters.Server;

/// <summary>The files that the content server may give out. They are read afresh, so new content needs no restart.</summary>
internal sealed class WebFolder(string contentFolder)
{
    private readonly string mRoot = Path.GetFullPath(Path.Combine(contentFolder, "web"));

    /// <summary>The bundle or plain file at a path; null when there is none, or the path would leave the folder.</summary>
    public FileInfo? Find(string path)
    {
        if (path.Split('/').Any(segment => segment is "" or "." or ".." || segment.AsSpan().ContainsAny('\\', ':', '\0')))
        {
            return null;
        }

        FileInfo[] candidates = [new(Path.Combine(mRoot, "bundles", path)), new(Path.Combine(mRoot, path))];
        return candidates.FirstOrDefault(file => file.Exists);
    }

    /// <summary>The plain files that lie directly in one folder.</summary>
    public IEnumerable<FileInfo> FilesIn(string folder) =>
        new DirectoryInfo(Path.Combine(mRoot, folder)) is { Exists: true } found
            ? found.GetFiles().OrderBy(file => file.Name)
            : [];

    public BundleEntry[] ReadBundles() =>
        JsonSerializer.Deserialize<BundleEntry[]>(
            File.ReadAllText(Path.Combine(contentFolder, "bundles.json")), JsonSerializerOptions.Web)!;
}
