/*
 * Finds the checkout by walking up from the running program's folder to the nearest one that holds
 * WildQuarters.slnx, so renaming that file stops the mutants command.
 */
using WildQuarters.App;

namespace WildQuarters.Dev.Mutants;

/// <summary>The checkout that the tools were built from.</summary>
internal static class Repository
{
    public static string Root { get; } = Find(AppContext.BaseDirectory);

    private static string Find(string from)
    {
        for (var folder = new DirectoryInfo(from); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "WildQuarters.slnx")))
                return folder.FullName;
        }

        throw new LaunchException("The tools were not built inside the repository.");
    }
}
