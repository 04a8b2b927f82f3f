/*
 * Gathers the whole output in memory as path and bytes, then brings a folder into line with it.
 * The Add methods fill the shared map, and WriteTo comes last, since it deletes whatever the map
 * does not hold. Problems with a bundle or plain item are collected, and the rest go on.
 */
using System.Text;

namespace WildQuarters.Content;

/// <summary>Lays out the compiled folder, touching only the files that differ and removing those no longer made.</summary>
internal sealed class OutputWriter(Problems problems)
{
    private const string ManifestBundle = "wildquarters";

    /// <summary>
    /// Keyed by path relative to the output folder. A later entry under the same key replaces the
    /// earlier one.
    /// </summary>
    private readonly Dictionary<string, byte[]> mFiles = [];

    public void AddBundles(BundlePlan plan)
    {
        var manifest = new MapNode();
        var index = new ListNode([]);
        foreach (IGrouping<string, CompiledItem> bundle in plan.Contents)
        {
            byte[] bytes = problems.Guard(() => BundleFile.Write(bundle.Key, [.. bundle.Select(item => item.Pack())])) ?? [];
            bool isBuiltIn = bundle.Key == Bundle.BuiltInName;
            // The built-in bundle gets its own path and stays out of both the manifest and the
            // index; the others go under the web folder's bundles.
            mFiles[isBuiltIn ? World.BuiltInFile : BundlePath(bundle.Key)] = bytes;
            if (!isBuiltIn)
            {
                // The same hash goes into the manifest and the index, so both describe exactly the
                // bytes stored above.
                var hash = new ScalarNode(BundleFile.Verify(bytes).ToString(), isQuoted: true);
                string[] needs = plan.Dependencies[bundle.Key];
                manifest.Add(bundle.Key, new MapNode { { "hash", hash }, { "dependencies", needs } });
                index.Items.Add(new MapNode { { "name", bundle.Key }, { "hash", hash }, { "size", bytes.Length },
                    { "dependencies", needs } });
            }
        }

        // The manifest is itself packed as a bundle. It comes after the loop because it lists the
        // hashes and needs gathered there.
        var listing = new PackedAsset(
            BundleManifest.AssetName, nameof(BundleManifest), () => new() { { nameof(BundleManifest.Bundles), manifest } });
        mFiles[BundlePath(ManifestBundle)] = BundleFile.Write(ManifestBundle, [listing]);
        AddText("bundles.json", JsonForm.Write(index));
    }

    public void AddPlainItems(IEnumerable<CompiledItem> items)
    {
        foreach (CompiledItem item in items.Where(item => item.Kind is Kinds.Data or Kinds.File))
        {
            problems.Guard(() => AddPlainItem(item));
        }
    }

    public void AddWebFolder(string contentFolder)
    {
        string folder = Path.Combine(contentFolder, ContentCompiler.WebFolder);
        foreach (string path in Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [])
        {
            // Taking the path relative to the content folder, not the web folder, keeps the web
            // folder's name at the front of the key.
            mFiles[Path.GetRelativePath(contentFolder, path)] = File.ReadAllBytes(path);
        }
    }

    public void WriteTo(string folder)
    {
        // The folder must be an absolute path, or GetFullPath throws. Full paths also let these
        // keys match what GetFiles returns, on which the deletion below depends.
        Dictionary<string, byte[]> wanted = mFiles.ToDictionary(file => Path.GetFullPath(file.Key, folder), file => file.Value);
        Directory.CreateDirectory(folder);
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Except(wanted.Keys).ToList().ForEach(File.Delete);
        foreach ((string path, byte[] bytes) in wanted)
        {
            // A file with equal bytes is not written again, so it keeps its modification time.
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            {
                AtomicFile.Write(path, bytes, durable: false);
            }
        }
    }

    private static string BundlePath(string bundle) => $"{ContentCompiler.WebFolder}/bundles/{bundle}";

    private void AddPlainItem(CompiledItem item)
    {
        if (item.Kind == Kinds.Data)
        {
            AddText(Inside("data", $"{item.Name}.json", item.Body), JsonForm.Write(item.Body));
            return;
        }

        item.Body.AllowOnly("path", "text", "json", "bytes");
        string path = Inside(ContentCompiler.WebFolder, item.Body.Require("path").AsText(), item.Body);
        // The first form present wins: bytes, then text, then json, which is required if the
        // others are missing. Text is a list of lines, joined by "\n" with none after the last.
        mFiles[path] = (item.Body["bytes"] as BlobNode)?.Bytes
            ?? Encoding.UTF8.GetBytes(item.Body["text"] is { } lines
                ? string.Join('\n', lines.AsList().Select(line => line.AsText()))
                : JsonForm.Write(item.Body.Require("json")));
    }

    /// <summary>
    /// Any ".." is refused, even inside a name such as "a..b", and so is a rooted path, which would
    /// otherwise ignore the folder.
    /// </summary>
    private static string Inside(string folder, string path, Node place) =>
        Path.IsPathRooted(path) || path.Contains("..", StringComparison.Ordinal)
        ? throw place.Problem($"\"{path}\" reaches outside its folder.")
        : $"{folder}/{path}";

    private void AddText(string path, string text) => mFiles[path] = Encoding.UTF8.GetBytes(text);
}
