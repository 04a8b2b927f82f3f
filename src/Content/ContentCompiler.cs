/*
 * Carries source files through to finished items in three steps that share one Library.
 * LibraryLoader fills it with definitions, GeneratorRunner replaces generator sources with what
 * they make, and then each definition that is not abstract is compiled in parallel. The order
 * matters, because generators read loaded definitions and the last step must see their results. A
 * definition that fails is reported to the shared Problems and left out, so one run can report
 * several mistakes.
 */
using System.Reflection;

namespace WildQuarters.Content;

/// <summary>Turns content files into finished items. It knows no game types: the lint holds the items against those.</summary>
public sealed class ContentCompiler(Problems problems, string? cacheFolder = null)
{
    /// <summary>The folder whose files go to the content server as they are.</summary>
    public const string WebFolder = "web";

    /// <summary>Changes with the compiler's own code, and so makes its earlier results out of date.</summary>
    internal static string Build { get; } =
        typeof(ContentCompiler).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    /// <summary>
    /// Paths are kept relative to the folder's parent, so a file in "content" is named
    /// "content/a.yaml" in messages. Only a top-level "web" folder is skipped: the separator in the
    /// test lets "website" through. Sorting with forward slashes gives the same order on each
    /// platform, and definitions follow that order.
    /// </summary>
    public static List<SourceFile> ReadSources(string folder) =>
    [
        .. Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(path =>
                !Path.GetRelativePath(folder, path).StartsWith(WebFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Where(path => !Path.GetFileName(path).StartsWith('.'))
            .Select(path => new SourceFile(
                Path.GetRelativePath(Path.GetDirectoryName(Path.GetFullPath(folder))!, path), File.ReadAllText(path)))
            .OrderBy(file => file.Path.Replace('\\', '/'), StringComparer.Ordinal),
    ];

    public List<CompiledItem> Compile(IReadOnlyList<SourceFile> files)
    {
        using var library = new Library();
        new LibraryLoader(problems, library).Load(files);
        new GeneratorRunner(library, problems, cacheFolder).Run();
        // AsOrdered keeps the items in library order although they finish in any order, and OfType
        // drops the nulls of those that failed. The list is filled before the method returns, so
        // the library is not disposed while work is still going on.
        return
        [
            .. library.Definitions.Where(definition => !definition.IsAbstract).ToList().AsParallel().AsOrdered()
                .Select(definition => problems.Guard(() => Compile(library, definition)))
                .OfType<CompiledItem>(),
        ];
    }

    /// <summary>
    /// Kinds that the game does not load from bundles get none, even if the definition names some.
    /// A level without bundles gets one of its own, so "Meadow" goes to "scene/meadow"; the rest
    /// fall back to the built-in bundle.
    /// </summary>
    private static IReadOnlyList<string> BundlesOf(Definition definition, string kind) => kind switch
    {
        Kinds.Table or Kinds.Data or Kinds.File => [],
        Kinds.Level => definition.Bundles ?? [$"scene/{definition.Name.ToLowerInvariant()}"],
        _ => definition.Bundles ?? [Bundle.BuiltInName],
    };

    private CompiledItem Compile(Library library, Definition definition)
    {
        string kind = library.KindOf(definition);
        // The named kinds must come before the pattern for a capital first letter, which takes any
        // asset type without checking that it exists. A lower-case kind that matches nothing here
        // is a problem.
        MapNode body = kind switch
        {
            Kinds.Template => TemplateWriter.WriteTemplate(new TemplateBuilder(library).Build(definition), problems),
            Kinds.Level => TemplateWriter.WriteLevel(new TemplateBuilder(library).Build(definition), problems),
            Kinds.Table => new MapNode { { "rows", library.Table(definition.Name, definition.Body) } },
            Kinds.Data or Kinds.File or [>= 'A' and <= 'Z', ..] => library.Resolve(definition, []),
            _ => throw definition.Body.Problem($"There is no kind \"{kind}\"."),
        };
        return new CompiledItem(definition.Name, kind, body.At(definition.Body.Source), BundlesOf(definition, kind));
    }
}
