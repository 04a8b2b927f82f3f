/*
 * Turns content files into library definitions in stages. Load first reads the folder files into
 * mFolders, then reads files in parallel into entries, each holding its body and the defaults of
 * its file and folders. Define then takes the entries one at a time, and either merges an addition
 * into its target or adds a definition for each row. mFolders must be filled before ReadEntries
 * runs, because the parallel readers look up defaults in it.
 */
namespace WildQuarters.Content;

/// <summary>Fills a library from the text of content files.</summary>
internal sealed class LibraryLoader(Problems problems, Library library)
{
    private const string FolderFile = "_folder.yaml";

    private static readonly string[] mFileKeys = ["kind", "bundle", "abstract"];
    private static readonly string[] mDefinitionKeys = [.. mFileKeys, "params", "each", "when"];

    private readonly Dictionary<string, MapNode> mFolders = [];

    public Library Load(IReadOnlyList<SourceFile> files)
    {
        foreach (SourceFile file in files.Where(file => Path.GetFileName(file.Path) == FolderFile))
        {
            problems.Guard(() => mFolders[Path.GetDirectoryName(file.Path)!] = new YamlReader(file.Path, file.Text).Read());
        }

        // AsOrdered keeps the order of the files, so reading in parallel does not change the order
        // of definitions. A null result counts as no entries.
        List<Entry> entries =
            [.. files.AsParallel().AsOrdered().SelectMany(file => problems.Guard(() => ReadEntries(file)) ?? [])];

        // Tables must be whole, additions included, before anything is made from their rows.
        foreach (Entry entry in entries.OrderBy(entry => (entry.Body["each"] is null ? 0 : 2) + (entry.IsAddition ? 1 : 0)))
        {
            // Plain entries come first (0), then plain additions (1), entries with "each" (2) and
            // additions with "each" (3); ties keep file order.
            problems.Guard(() => Define(entry));
        }

        return library;
    }

    private List<Entry> ReadEntries(SourceFile file)
    {
        string name = Path.GetFileNameWithoutExtension(file.Path);
        MapNode defaults = FolderDefaults(Path.GetDirectoryName(file.Path));
        return Path.GetExtension(file.Path) switch
        {
            ".yaml" => Path.GetFileName(file.Path) == FolderFile ? [] : ReadYaml(file, defaults),
            ".svg" => [new Entry(name, Wrap(file, "Sprite", "Svg"), defaults)],
            ".txt" or ".xml" or ".json" => [new Entry(name, Wrap(file, nameof(TextAsset), nameof(TextAsset.Text)), defaults)],
            _ => throw new ContentException("The compiler does not know this kind of file.", new Source(file.Path)),
        };
    }

    /// <summary>
    /// The text is marked as quoted, so that a leading "=", "^" or "$" is not taken for a formula
    /// or a link.
    /// </summary>
    private static MapNode Wrap(SourceFile file, string kind, string field) =>
        new MapNode { { "kind", kind }, { field, new ScalarNode(file.Text, isQuoted: true).At(new Source(file.Path)) } }.At(
            new Source(file.Path));

    private static List<Entry> ReadYaml(SourceFile file, MapNode folder)
    {
        MapNode all = new YamlReader(file.Path, file.Text).Read();
        MapNode definitions = all.Without(mFileKeys);
        // A file with "kind: Tree" and a map "Oak" gives one entry, Oak, with the default kind
        // Tree laid over the folder's.
        MapNode defaults = Merging.Overlay(folder, all.Without(definitions.Keys.ToList()));
        return [.. definitions.Select(entry => new Entry(entry.Key, entry.Value.AsMap(), defaults))];
    }

    /// <summary>
    /// Works from the outermost folder inwards, so for "a/b" the defaults of "a/b" win over those
    /// of "a".
    /// </summary>
    private MapNode FolderDefaults(string? folder) => string.IsNullOrEmpty(folder)
        ? []
        : Merging.Overlay(FolderDefaults(Path.GetDirectoryName(folder)), mFolders.GetValueOrDefault(folder) ?? []);

    private void Define(Entry entry)
    {
        MapNode body = entry.Body.Without(mDefinitionKeys);
        if (entry.IsAddition)
        {
            // The last character is the "+" of the name: "Oak+" adds to Oak.
            Definition target = library.Get(entry.Name[..^1], body);
            library.Replace(target with { Body = Merging.AddTo(target.Body, body) });
            return;
        }

        foreach (Substitution row in library.Plain.Rows(entry.Body))
        {
            Node? bundles = entry.Body["bundle"] ?? entry.Defaults["bundle"];
            // Only the name and bundles are worked out here. The body is stored as written, with
            // the row's scope beside it for its formulas.
            library.Add(new Definition(row.Interpolate(entry.Name, body), entry.Body["kind"]?.AsText(), body)
            {
                FallbackKind = entry.Defaults["kind"]?.AsText(),
                Bundles =
                    bundles is null ? null : [.. row.Apply(bundles).AsList().Select(name => name.AsText().ToLowerInvariant())],
                IsAbstract = entry.Body.Get("abstract", entry.Defaults.Get("abstract", false)),
                Parameters = entry.Body["params"]?.AsMap() ?? [],
                Row = row.Scope,
            });
        }
    }

    private sealed record Entry(string Name, MapNode Body, MapNode Defaults)
    {
        public bool IsAddition => Name.EndsWith('+');
    }
}
