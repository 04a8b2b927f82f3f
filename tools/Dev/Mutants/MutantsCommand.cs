/*
 * Drives the Stryker tool through dotnet. The request is parsed, its folders resolved to a
 * project, its tests and the files to mutate, and the tool then runs and leaves a JSON report,
 * which MutantReport prints. Success is judged by that report's existence, not by the tool's exit
 * code.
 */
using System.Diagnostics;
using WildQuarters.App;

namespace WildQuarters.Dev.Mutants;

/// <summary>
/// Plants small faults in one folder's code, one at a time, and runs the tests that reach each: a fault that no test
/// notices is a rule that no test holds. docs/mutants.md tells how to read what it prints.
/// </summary>
internal sealed class MutantsCommand : IDevCommand
{
    private const int DefaultRunners = 3;

    public string Usage => "mutants FOLDER... [--sample MUTANTS] [--runners N] [--tests FILTER]";

    public int Run(string[] arguments)
    {
        MutantsRequest request = MutantsRequest.Parse(arguments, DefaultRunners);
        MutantTarget target = MutantTarget.Find(Repository.Root, request.Folders);
        IReadOnlyList<string> files = target.Files(request.Sample);
        Console.WriteLine($"{files.Count} of {target.AllFiles.Count} files of {target.Folder}, tested by {target.TestProject}");

        string output = Path.Combine(Repository.Root, "artifacts", "mutants", target.Name);
        // Without this, a report left by an earlier run would pass the check below as this run's
        // own.
        if (Directory.Exists(output))
            Directory.Delete(output, recursive: true);

        Run(Repository.Root, ["tool", "restore"]);
        // Runs in the test project's folder, while the project to mutate is passed by file name
        // alone.
        int code = Run(Path.GetDirectoryName(target.TestProject)!, [.. ToolArguments(target, files, request, output)]);
        string report = Path.Combine(output, "reports", "mutation-report.json");
        if (!File.Exists(report))
            throw new LaunchException($"The mutation run ended ({code}) without a report.");

        MutantReport.Read(report, Repository.Root).Print(Console.Out);
        // Surviving mutants do not change the result: they are printed for the reader to judge.
        return 0;
    }

    /// <summary>
    /// Yields each option and its value as separate arguments, so a path or filter with spaces
    /// needs no quoting.
    /// </summary>
    private static IEnumerable<string> ToolArguments(MutantTarget target, IReadOnlyList<string> files, MutantsRequest request, string output)
    {
        yield return "stryker";
        yield return "--project";
        yield return Path.GetFileName(target.Project);
        foreach (string file in files)
        {
            yield return "--mutate";
            yield return file;
        }

        yield return "--concurrency";
        yield return request.Runners.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (request.Tests != null)
        {
            yield return "--test-case-filter";
            yield return request.Tests;
        }

        // The json reporter writes the file that Run reads afterwards; without it the command
        // would end in the exception for a missing report.
        foreach (string reporter in new[] { "json", "progress" })
        {
            yield return "--reporter";
            yield return reporter;
        }

        yield return "--output";
        yield return output;
    }

    /// <summary>
    /// Output is not redirected, so the tool's progress shows in this console while the call waits.
    /// </summary>
    private static int Run(string folder, string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { WorkingDirectory = folder })
            ?? throw new LaunchException("dotnet could not be started.");
        process.WaitForExit();
        return process.ExitCode;
    }
}
