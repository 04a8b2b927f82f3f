/*
 * Replaces each definition whose kind has a generator with the definitions which that generator
 * makes. Run picks the sources, generates in parallel while the library stays unchanged, and only
 * then alters the library on one thread. Each result is cached in a file named by a hash of its
 * inputs, so a change gives a new name and old files need no check for age. Results are not fed to
 * generators again.
 */
namespace WildQuarters.Content;

/// <summary>
/// Runs the generators, redoing only the definitions that changed since the results in the cache folder were made.
/// </summary>
internal sealed class GeneratorRunner(Library library, Problems problems, string? cacheFolder)
{
    /// <summary>
    /// One instance per generator serves all threads. Each needs a public constructor without
    /// parameters and a kind of its own, as ToDictionary throws on a duplicate.
    /// </summary>
    private static readonly Dictionary<string, IGenerator> mGenerators = typeof(IGenerator).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(IGenerator)) && !type.IsAbstract)
        .Select(type => (IGenerator)Activator.CreateInstance(type)!)
        .ToDictionary(generator => generator.Kind);

    private readonly System.Collections.Concurrent.ConcurrentBag<string> mUsedFiles = [];

    public static bool Handles(string kind) => mGenerators.ContainsKey(kind);

    public void Run()
    {
        List<Definition> sources =
            [.. library.Definitions.Where(each => !each.IsAbstract && Handles(problems.Guard(() => library.KindOf(each)) ?? ""))];
        // Results are stored by index, so they are shelved in source order whichever thread ends
        // first. A failed source leaves null.
        var results = new List<Definition>?[sources.Count];
        Parallel.For(0, sources.Count, i => results[i] = problems.Guard(() => Generate(sources[i])));
        // Sources become abstract so that they are not compiled themselves. Their kind is written
        // down now, because a result may soon replace a base from which it was inherited.
        sources.ForEach(source => library.Replace(source with { IsAbstract = true, Kind = library.KindOf(source) }));
        foreach ((Definition source, List<Definition>? made) in sources.Zip(results))
        {
            // Guarded one by one, so a name that is already taken costs only that result.
            made?.ForEach(each => problems.Guard(() => Shelve(each with { Bundles = each.Bundles ?? source.Bundles }, source)));
        }

        DropUnusedResults();
    }

    /// <summary>
    /// The order name, kind, body, bundles must match Restore. Other properties of a definition,
    /// such as its parameters, are not carried over.
    /// </summary>
    private static ListNode Describe(IEnumerable<Definition> made) =>
        new(made.Select(each => Node.Of(new object?[] { each.Name, each.Kind ?? Kinds.Template, each.Body, each.Bundles })));

    private static Definition Restore(IReadOnlyList<Node> parts) =>
        new(parts[0].AsText(), parts[1].AsText(), parts[2].AsMap()) { Bundles = parts[3].As<string[]?>() };

    private void Shelve(Definition made, Definition source)
    {
        if (made.Name == source.Name)
        {
            library.Replace(made);
        }
        else
        {
            library.Add(made);
        }
    }

    private List<Definition> Generate(Definition source)
    {
        IGenerator generator = mGenerators[library.KindOf(source)];
        // The key uses the resolved body, so a change in a base or a table that the source draws
        // on also leads to a new result.
        MapNode body = library.Resolve(source, []);
        var key =
            BundleHash.Of(NodeCodec.Encode(Node.Of(new object[] { ContentCompiler.Build, generator.Kind, source.Name, body })));
        // The result is encoded and decoded even without a cache folder, so fresh and cached
        // results take the same path.
        byte[] result = Cached(key, () => NodeCodec.Encode(Describe(generator.Generate(source.Name, body))));
        return [.. NodeCodec.Decode(result, source.Body.Source!).AsList().Select(each => Restore(each.AsList()))];
    }

    private byte[] Cached(BundleHash key, Func<byte[]> make)
    {
        if (cacheFolder is null)
        {
            return make();
        }

        string path = Path.Combine(cacheFolder, key.ToString());
        mUsedFiles.Add(path);
        if (!File.Exists(path))
        {
            // The generator runs before the write begins, so if it throws no file is left behind.
            AtomicFile.Write(path, make(), durable: false);
        }

        return File.ReadAllBytes(path);
    }

    private void DropUnusedResults()
    {
        // After a problem nothing is deleted, since a source that failed early never recorded its
        // cache file, which may still be of use.
        if (Directory.Exists(cacheFolder) && problems.Messages.Count == 0)
        {
            Directory.GetFiles(cacheFolder).Except(mUsedFiles).ToList().ForEach(File.Delete);
        }
    }
}
