/*
 * Turns the mutation tool's JSON report into a short text. Read flattens the mutants of all files
 * into one list, looking up the source line that each one changed, and Print writes the totals,
 * then the survivors and the mutants that no test reached. Both sections and the main counts draw
 * on Tried, so what it leaves out appears in none of them.
 */
using System.Text.Json;

namespace WildQuarters.Dev.Mutants;

/// <summary>The mutation tool's report, cut down to what a reader acts on: the counts, and each fault no test noticed.</summary>
internal sealed class MutantReport
{
    private readonly List<Mutant> mMutants;

    private MutantReport(List<Mutant> mutants) => mMutants = mutants;

    /// <summary>Mutants that ran against the tests; those that did not compile or were outside the folder are left out.</summary>
    private IEnumerable<Mutant> Tried => mMutants.Where(mutant => mutant.Status is not ("CompileError" or "Ignored"));

    /// <summary>
    /// The root serves to shorten the report's file names to paths within the repository. Only a
    /// mutant's replacement may be absent; any other property read here throws when missing.
    /// </summary>
    public static MutantReport Read(string path, string root)
    {
        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(path));
        List<Mutant> mutants = [];
        foreach (JsonProperty file in document.RootElement.GetProperty("files").EnumerateObject())
        {
            string[] lines = file.Value.GetProperty("source").GetString()!.Split('\n');
            string name = Path.GetRelativePath(root, file.Name).Replace('\\', '/');
            foreach (JsonElement mutant in file.Value.GetProperty("mutants").EnumerateArray())
            {
                int line = mutant.GetProperty("location").GetProperty("start").GetProperty("line").GetInt32();
                mutants.Add(new Mutant(
                    name, line, mutant.GetProperty("status").GetString()!, mutant.GetProperty("mutatorName").GetString()!,
                    mutant.TryGetProperty("replacement", out JsonElement replacement) ? replacement.GetString() ?? "" : "",
                    line <= lines.Length ? lines[line - 1].Trim() : ""));
            }
        }

        return new MutantReport(mutants);
    }

    public void Print(TextWriter output)
    {
        // Made a list once, because the counts and both sections go through it again.
        List<Mutant> tried = [.. Tried];
        int Count(string status) => tried.Count(mutant => mutant.Status == status);
        // A timeout counts as caught. With 5 killed, 1 timed out, 3 survived and 2 without
        // coverage, the line reads "tried 11: caught 6".
        int caught = Count("Killed") + Count("Timeout");
        output.WriteLine();
        output.WriteLine($"tried {tried.Count}: caught {caught} (killed {Count("Killed")}, timed out {Count("Timeout")}), "
            + $"survived {Count("Survived")}, reached by no test {Count("NoCoverage")}");
        // Counted from the full list, since Tried has already dropped these.
        output.WriteLine($"not compiled {mMutants.Count(mutant => mutant.Status == "CompileError")}");
        Section(output, "survived: every test that reaches it passes", tried.Where(mutant => mutant.Status == "Survived"));
        Section(output, "reached by no test", tried.Where(mutant => mutant.Status == "NoCoverage"));
    }

    private static void Section(TextWriter output, string title, IEnumerable<Mutant> mutants)
    {
        output.WriteLine();
        output.WriteLine(title + ":");
        foreach (Mutant mutant in mutants.OrderBy(mutant => mutant.File, StringComparer.Ordinal).ThenBy(mutant => mutant.Line))
        {
            output.WriteLine($"  {mutant.File}:{mutant.Line}  {mutant.Mutator}  =>  {Shorten(mutant.Replacement)}");
            output.WriteLine($"      {Shorten(mutant.Original)}");
        }
    }

    /// <summary>
    /// Line breaks become spaces first, so a replacement that spans lines still prints as one. A
    /// text of 110 characters stays whole; one of 111 is cut to 107 and three dots, which makes 110
    /// again.
    /// </summary>
    private static string Shorten(string text)
    {
        string line = text.ReplaceLineEndings(" ");
        return line.Length <= 110 ? line : line[..107] + "...";
    }

    private sealed record Mutant(string File, int Line, string Status, string Mutator, string Replacement, string Original);
}
