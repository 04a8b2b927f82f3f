using WildQuarters.App;
using WildQuarters.Content;

namespace WildQuarters.Dev;

/// <summary>Checks all content against the game's types.</summary>
internal sealed class LintCommand : IDevCommand
{
    public string Usage => "lint";

    public int Run(string[] arguments)
    {
        using var world = new ScratchWorld();
        var build = new ContentBuild(Path.GetFullPath("../../content", Installation.ContentFolder), Installation.ContentFolder);
        List<CompiledItem> items = build.Compile();
        ContentLint.Check(items, build.Problems);
        build.Problems.Messages.ToList().ForEach(Console.WriteLine);
        Console.WriteLine($"{items.Count} definitions, {build.Problems.Messages.Count} problems");
        return build.Problems.Messages.Count == 0 ? 0 : 1;
    }
}
