using System.Security.Cryptography;
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>The asset-version list and the prefetch list, derived from what the content compiler built.</summary>
internal static class ContentLists
{
    /// <summary>Developer scenes and their bundles are fetched when they are opened, not by every player.</summary>
    private const string DeveloperPrefix = "dev";

    private static readonly Dictionary<string, string> RootsByFolder = new()
    {
        ["data"] = "RS_DATA",
        ["scene"] = "RS_SCENE",
        ["sound"] = "RS_SOUND",
        ["movies"] = "RS_MOVIES",
        ["contentdata"] = "RS_CONTENT",
    };

    /// <summary>The list at a path; null when the path names neither.</summary>
    public static XElement? Find(string path, WebFolder folder) => path switch
    {
        "data/AssetVersions.xml" => new XElement("AVL", BundleVersions(folder), FileVersions(folder)),
        "data/PrefetchList_WildQuarters.xml" => PrefetchList(folder),
        _ => null,
    };

    private static XElement PrefetchList(WebFolder folder) => new("PrefetchList", new XElement(
        "BundleNames",
        from bundle in Bundles(folder)
        where !Path.GetFileName(bundle.Name).StartsWith(DeveloperPrefix, StringComparison.Ordinal)
        select new XElement("string", bundle.Name)));

    private static IEnumerable<XElement> BundleVersions(WebFolder folder) =>
        Bundles(folder).Select(bundle => Version(bundle.Name, bundle.Hash, bundle.Size));

    // The game keeps pictures and sounds by version, so those must be listed for a change to reach it.
    private static IEnumerable<XElement> FileVersions(WebFolder folder) =>
        from root in RootsByFolder
        from file in folder.FilesIn(root.Key)
        where file.Extension is ".png" or ".jpg" or ".wav"
        select Version(
            $"{root.Value}/{file.Name}", Convert.ToHexString(MD5.HashData(File.ReadAllBytes(file.FullName))), file.Length);

    /// <summary>Under their logical names.</summary>
    private static IEnumerable<BundleEntry> Bundles(WebFolder folder) =>
        from bundle in folder.ReadBundles()
        let parts = bundle.Name.Split('/', 2)
        where parts.Length == 2 && RootsByFolder.ContainsKey(parts[0])
        select bundle with { Name = $"{RootsByFolder[parts[0]]}/{parts[1]}" };

    private static XElement Version(string name, string hash, long size) => new(
        "A",
        new XAttribute("N", name),
        new XElement(
            "V", new XAttribute("L", ""), new XAttribute("N", Convert.ToInt32(hash[..7], 16)), new XAttribute("S", size)));
}
