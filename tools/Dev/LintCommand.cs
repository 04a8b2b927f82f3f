/*
 * Gathers problems from three stages into one list: the build with ContentLint, the loading of the
 * server's data, and the ILintPass rules that Discovery finds. The rules run only when the data
 * loads, since their LintContext needs it. The exit code is 0 only if the list stays empty.
 */
using WildQuarters.App;
using WildQuarters.Content;
using WildQuarters.Dev.Lint;
using WildQuarters.Server;

namespace WildQuarters.Dev;

/// <summary>Checks all content against the game's types, then against each of the game's own rules.</summary>
internal sealed class LintCommand : IDevCommand
{
    public string Usage => "lint";

    public int Run(string[] arguments)
    {
        // Never read by name: making it includes the game's types before the content is compiled.
        using var world = new ScratchWorld();
        string repository = Path.GetFullPath("../..", Installation.ContentFolder);
        var build = new ContentBuild(Path.Combine(repository, "content"), Installation.ContentFolder);
        List<CompiledItem> items = build.Compile();
        ContentLint.Check(items, build.Problems);
        List<string> problems = [.. build.Problems.Messages];
        if (ServerData(problems) is { } data)
        {
            problems.AddRange(RuleProblems(new LintContext(items, data, repository)));
        }

        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"{items.Count} definitions, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>The server's data, or, when something would stop the server from starting, that problem.</summary>
    private static GameData? ServerData(List<string> problems)
    {
        try
        {
            // Only InvalidDataException becomes a line of the list; another exception ends the
            // command.
            return GameData.Load(Path.Combine(Installation.ContentFolder, "data"));
        }
        catch (InvalidDataException problem)
        {
            problems.Add("server data: " + problem.Message);
            return null;
        }
    }

    /// <summary>
    /// Lazy, so the passes run while AddRange enumerates, before anything is printed.
    /// </summary>
    private static IEnumerable<string> RuleProblems(LintContext context) =>
        Discovery.All<ILintPass>().SelectMany(pass => pass.Check(context).Select(problem => $"{pass.GetType().Name}: {problem}"));
}
