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
        List<string> problems = [.. build.Problems.Messages, .. ServerDataProblems()];
        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"{items.Count} definitions, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>What would stop the server from starting.</summary>
    private static string[] ServerDataProblems()
    {
        try
        {
            Server.GameData.Load(Path.Combine(Installation.ContentFolder, "data"));
            return [];
        }
        catch (InvalidDataException problem)
        {
            return ["server data: " + problem.Message];
        }
    }
}
