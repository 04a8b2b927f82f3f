using WildQuarters.App;

namespace WildQuarters.Dev.Mutants;

/// <summary>A folder of src/, the project that builds it and the test project that mirrors that project.</summary>
internal sealed class MutantTarget
{
    /// <summary>Repeats from run to run, so that a sample tried again is the same sample.</summary>
    private const int SampleSeed = 60;

    private MutantTarget(string folder, string project, string testProject, List<string> files)
    {
        (Folder, Project, TestProject, AllFiles) = (folder, project, testProject, files);
    }

    /// <summary>Relative to the repository, such as src/Game/Zoo; or one file of it.</summary>
    public string Folder { get; }

    public string Project { get; }

    public string TestProject { get; }

    /// <summary>The folder's source files, relative to its project's folder.</summary>
    public IReadOnlyList<string> AllFiles { get; }

    /// <summary>A name for the folder's reports.</summary>
    public string Name => Path.GetFileName(Folder.Split(' ')[0]) + (Folder.Contains(' ') ? "-and-more" : "");

    /// <summary>Folders or files of src/, all of one project.</summary>
    public static MutantTarget Find(string root, IReadOnlyList<string> asked)
    {
        List<string> places = [.. asked.Select(each => Place(root, each))];
        string project = ProjectOf(Directory.Exists(places[0]) ? places[0] : Path.GetDirectoryName(places[0])!, root);
        string projectFolder = Path.GetDirectoryName(project)!;
        string name = Path.GetFileNameWithoutExtension(project);
        string tests = Path.Combine(root, "tests", name + ".Tests", name + ".Tests.csproj");
        if (!File.Exists(tests))
            throw new LaunchException($"{name} has no test project of its own; its code is tested through the projects that use it.");

        List<string> files =
        [
            .. places.SelectMany(place => File.Exists(place) ? [place] : Directory.EnumerateFiles(place, "*.cs", SearchOption.AllDirectories))
                .Select(file => Path.GetRelativePath(projectFolder, file).Replace('\\', '/'))
                .Where(file => !file.StartsWith("obj/", StringComparison.Ordinal) && !file.StartsWith("bin/", StringComparison.Ordinal))
                .Distinct()
                .Order(StringComparer.Ordinal),
        ];
        if (files.Find(file => file.StartsWith("../", StringComparison.Ordinal)) is { } outside)
            throw new LaunchException($"{outside} is not in {name}: name places of one project.");

        string folder = string.Join(' ', places.Select(place => Path.GetRelativePath(root, place).Replace('\\', '/')));
        return new MutantTarget(folder, project, tests, files);
    }

    private static string Place(string root, string asked) =>
        new[] { Path.Combine(root, "src", asked), Path.Combine(root, asked) }
            .Select(Path.GetFullPath).FirstOrDefault(place => Directory.Exists(place) || File.Exists(place))
        ?? throw new LaunchException($"There is no folder or file {asked} in src/.");

    /// <summary>
    /// Patterns for the files to mutate: all of them, or files drawn at random until their statements promise about
    /// the number of mutants asked for (the report counts the mutants actually tried).
    /// </summary>
    public IReadOnlyList<string> Files(int? sample)
    {
        if (sample is not { } wanted)
            return [.. AllFiles.Select(file => "**/" + file)];

        string projectFolder = Path.GetDirectoryName(Project)!;
        var random = new Random(SampleSeed);
        List<string> chosen = [];
        int promised = 0;
        foreach (string file in AllFiles.OrderBy(_ => random.Next()))
        {
            if (promised >= wanted)
                break;

            chosen.Add("**/" + file);
            promised += File.ReadLines(Path.Combine(projectFolder, file)).Count(IsStatement);
        }

        return chosen;
    }

    /// <summary>A line that may hold something to mutate: not blank, a comment, a brace, an attribute or a using.</summary>
    private static bool IsStatement(string line)
    {
        string text = line.Trim();
        return text.Length > 1 && !text.StartsWith("//", StringComparison.Ordinal) && !text.StartsWith('[')
            && !text.StartsWith("using ", StringComparison.Ordinal) && !text.StartsWith("namespace ", StringComparison.Ordinal);
    }

    private static string ProjectOf(string folder, string root)
    {
        for (var place = new DirectoryInfo(folder); place != null && place.FullName.Length > root.Length; place = place.Parent)
        {
            if (place.GetFiles("*.csproj") is [var project])
                return project.FullName;
        }

        throw new LaunchException($"{folder} belongs to no project.");
    }
}
