using System.Text.RegularExpressions;
using WildQuarters.Dev.Driving;

namespace WildQuarters.Dev.Lint;

/// <summary>
/// A journey that reads the game by a path, such as "Levels.Active.Name", names members that exist, so that a rename
/// in the game breaks the lint rather than a journey halfway through.
/// </summary>
internal sealed partial class JourneyPathsResolve : ILintPass
{
    private static readonly string[] Folders = ["tests/Journeys", "tools/Driver"];

    public IEnumerable<string> Check(LintContext context) =>
        from folder in Folders
        from file in context.Sources(folder)
        from read in Reads(File.ReadAllText(file))
        let problem = new Inspector(read.Path).Problem()
        where problem is not null
        select $"{Path.GetRelativePath(context.Repository, file)}:{read.Line}: {read.Path}: {problem}";

    /// <summary>Plain texts handed to a read, a wait or a set; built ones are known only when the journey runs.</summary>
    [GeneratedRegex(@"\.(?:(?:Get(?:<[^>]+>)?|WaitUntil)\(\s*""(?<path>[^""\\{}]+)""|Do\(\s*""set (?<path>[^ ""\\{}]+))")]
    private static partial Regex Read();

    private static IEnumerable<(string Path, int Line)> Reads(string source) =>
        Read().Matches(source).Select(match =>
            (match.Groups["path"].Value, source.AsSpan(0, match.Index).Count('\n') + 1));
}
