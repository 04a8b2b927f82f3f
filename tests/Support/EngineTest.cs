using System.Reflection;
using System.Runtime.Loader;
using WildQuarters.Content;

namespace WildQuarters.Support;

/// <summary>Gives a test a world of its own. An exception in any component fails the test.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameTime = 1 / 60f;

    private readonly string mFolder = Directory.CreateTempSubdirectory("wildquarters-").FullName;

    protected EngineTest(Func<WorldOptions, WorldOptions>? configure = null)
    {
        IncludeTypesOf(GetType().Assembly);
        var options = new WorldOptions { DataFolder = mFolder, Seed = 1 };
        World = new World(configure?.Invoke(options) ?? options);
        Log.Received += Logged.Add;
    }

    /// <summary>The game's compiled content, for <see cref="WorldOptions.ContentFolder"/>.</summary>
    protected static string GameContent => Path.GetFullPath("../../../content", AppContext.BaseDirectory);

    /// <summary>The ids of the game's species in the order of their table, so that a count follows the content.</summary>
    protected static IReadOnlyList<string> SpeciesIds => Species.Value;

    private static readonly Lazy<string[]> Species = new(ReadSpecies);

    protected World World { get; }

    /// <summary>All that has been logged. A test that expects an exception takes it out again.</summary>
    protected List<LogEntry> Logged { get; } = [];

    public virtual void Dispose()
    {
        World.Dispose();
        Directory.Delete(mFolder, recursive: true);
        GC.SuppressFinalize(this);
        FailOnException();
    }

    protected static T Add<T>(string name = "Object", Transform? parent = null) where T : Component, new() =>
        SceneObject.Create<Transform>(name, parent).AddComponent<T>();

    private static string[] ReadSpecies()
    {
        string file = Path.GetFullPath("../../content/animals/species.yaml", GameContent);
        var problems = new Problems();
        CompiledItem table = new ContentCompiler(problems)
            .Compile([new SourceFile("species.yaml", File.ReadAllText(file))])
            .Single(item => item.Name == "Species");
        return [.. table.Body.Require("rows").AsList().Select(row => row.AsMap().Require("id").AsText())];
    }

    /// <summary>Compiles YAML and loads all of it as one bundle, which can refer to those already loaded.</summary>
    protected static Bundle LoadContent(string yaml)
    {
        var problems = new Problems();
        List<CompiledItem> items = new ContentCompiler(problems).Compile([new SourceFile("test.yaml", yaml)]);
        return problems.Messages.Count == 0
            ? new Bundle(
                "test", items.Where(item => item.Bundles.Count > 0).Select(item => item.Pack()), problem => throw problem)
            : throw new InvalidOperationException(string.Join('\n', problems.Messages));
    }

    /// <summary>Loads a bundle of the game's compiled content, and those it needs, without the content server.</summary>
    protected static Bundle LoadGameBundle(string name)
    {
        BundleManifest manifest = Read("wildquarters").Get<BundleManifest>(BundleManifest.AssetName)!;
        Array.ForEach(manifest.GetDependencies(name), needed => LoadGameBundle(needed));
        return Read(name);

        static Bundle Read(string file) => Bundle.Load(File.ReadAllBytes(Path.Combine(GameContent, "web", "bundles", file)));
    }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(FrameTime);
            FailOnException();
        }
    }

    protected void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>
    /// Steps until the condition holds. While an answer is awaited, frames come no faster than real ones would.
    /// </summary>
    protected void RunUntil(Func<bool> condition, float seconds = 20)
    {
        for (float waited = 0; !condition(); waited += FrameTime)
        {
            if (waited > seconds)
            {
                throw new TimeoutException($"Still waiting after {seconds} s. Last logged: {Logged.LastOrDefault()?.Message}");
            }

            MainThread.AwaitAnswer(TimeSpan.FromSeconds(FrameTime));
            Step();
        }
    }

    private static void IncludeTypesOf(Assembly assembly)
    {
        ContentTypes.Include(assembly);
        foreach (AssemblyName used in assembly.GetReferencedAssemblies().Where(used => used.Name!.StartsWith("WildQuarters.")))
        {
            IncludeTypesOf(AssemblyLoadContext.GetLoadContext(assembly)!.LoadFromAssemblyName(used));
        }
    }

    private void FailOnException()
    {
        if (Logged.Find(entry => entry.Severity == LogSeverity.Exception) is { } failure)
        {
            Logged.Remove(failure);
            throw new InvalidOperationException(failure.Message, failure.Exception);
        }
    }
}
