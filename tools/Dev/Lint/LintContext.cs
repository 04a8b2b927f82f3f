using WildQuarters.Content;
using WildQuarters.Server;

namespace WildQuarters.Dev.Lint;

/// <summary>What the passes read: the compiled content, the server's data made from it, and the sources beside it.</summary>
internal sealed class LintContext(IReadOnlyList<CompiledItem> items, GameData data, string repository)
{
    private readonly Lazy<Bundle> mBundle = new(() =>
        new Bundle("lint", items.Where(item => item.Bundles.Count > 0).Select(item => item.Pack())));

    public IReadOnlyList<CompiledItem> Items => items;

    public GameData Data => data;

    /// <summary>The checkout's top folder.</summary>
    public string Repository => repository;

    /// <summary>A compiled asset, as the game would load it.</summary>
    public T Asset<T>(string name) where T : EngineObject =>
        mBundle.Value.Get<T>(name) ?? throw new InvalidDataException($"The content has no {typeof(T).Name} named {name}.");

    /// <summary>The C# sources below a folder of the checkout.</summary>
    public IEnumerable<string> Sources(string folder) =>
        Directory.EnumerateFiles(Path.Combine(repository, folder), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal));
}
