/*
 * Turns the content folder into the compiled folder, and skips the work when the inputs are the
 * same as at the last good build. Run takes a stamp of the inputs, compares it with the one kept
 * beside the output, then compiles and has an OutputWriter gather bundles, plain items and web
 * files before it writes. Compile yields the items alone, for a caller that wants no output. Both
 * collect their problems in one list, which nothing here empties between calls.
 */
using System.Text;

namespace WildQuarters.Content;

/// <summary>Brings a compiled folder up to date with a content folder. Its cache lies beside the compiled folder.</summary>
public sealed class ContentBuild(string contentFolder, string outputFolder)
{
    /// <summary>
    /// Sibling paths are made by appending to this, so a trailing separator must go: "out/" would
    /// put the stamp at "out/.stamp", inside the folder, instead of "out.stamp".
    /// </summary>
    private readonly string mOutput = Path.TrimEndingDirectorySeparator(Path.GetFullPath(outputFolder));

    public Problems Problems { get; } = new();

    private string StampFile => $"{mOutput}.stamp";

    public List<CompiledItem> Compile()
    {
        List<CompiledItem> items =
            new ContentCompiler(Problems, $"{mOutput}.cache").Compile(ContentCompiler.ReadSources(contentFolder));
        return [.. items, ListLevels(items)];
    }

    /// <summary>Writes nothing when there are problems.</summary>
    public void Run()
    {
        // Taken before compiling, so that a file edited during the build gives a different stamp
        // next time and is built again.
        string stamp = Stamp();
        if (Directory.Exists(mOutput) && File.Exists(StampFile) && File.ReadAllText(StampFile) == stamp)
        {
            return;
        }

        List<CompiledItem> items = Compile();
        var writer = new OutputWriter(Problems);
        writer.AddBundles(new BundlePlan(items, Problems));
        writer.AddPlainItems(items);
        writer.AddWebFolder(contentFolder);
        if (Problems.Messages.Count == 0)
        {
            writer.WriteTo(mOutput);
            // Comes last: if writing the output throws, the old stamp stays and the next run does
            // not take the output for current.
            File.WriteAllText(StampFile, stamp);
        }
    }

    /// <summary>The built-in text from which the developer console prompts level names.</summary>
    private static CompiledItem ListLevels(List<CompiledItem> items)
    {
        IEnumerable<string> levels = items.Where(item => item.Kind == Kinds.Level).Select(item => item.Name).Order();
        var body = new MapNode { { nameof(TextAsset.Text), string.Join('\n', levels) } };
        return new CompiledItem("SceneList", nameof(TextAsset), body, [Bundle.BuiltInName]);
    }

    private string Stamp()
    {
        // Goes by path, size and write time, not by contents. GetFiles promises no order, hence
        // the sort.
        IEnumerable<string> files = new DirectoryInfo(contentFolder).GetFiles("*", SearchOption.AllDirectories)
            .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}").Order(StringComparer.Ordinal);
        return BundleHash.Of(Encoding.UTF8.GetBytes(string.Join('\n', files.Append(ContentCompiler.Build).Append(BundleFile.Format)))).ToString();
    }
}
