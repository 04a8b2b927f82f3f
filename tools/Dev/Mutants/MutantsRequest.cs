/*
 * Reads the command line in one pass from left to right: three options take the word after them,
 * and any other word is a folder. A repeated option keeps its last value, and at least one folder
 * is required.
 */
using System.Globalization;
using WildQuarters.App;

namespace WildQuarters.Dev.Mutants;

/// <summary>What ./dev mutants was asked: the folders or files, and how many mutants, runners and which tests.</summary>
internal sealed record MutantsRequest(IReadOnlyList<string> Folders, int? Sample, int Runners, string? Tests)
{
    public static MutantsRequest Parse(string[] arguments, int defaultRunners)
    {
        List<string> folders = [];
        int? sample = null;
        int runners = defaultRunners;
        string? tests = null;
        for (int i = 0; i < arguments.Length; i++)
        {
            switch (arguments[i])
            {
                case "--sample":
                    // Moving i onto the value keeps the loop from taking it as a folder: "--sample
                    // 50 Game/Zoo" gives a sample of 50 and one folder.
                    sample = Number(arguments, ++i);
                    break;
                case "--runners":
                    runners = Number(arguments, ++i);
                    break;
                case "--tests":
                    tests = Value(arguments, ++i);
                    break;
                default:
                    folders.Add(arguments[i]);
                    break;
            }
        }

        return folders.Count > 0
            ? new MutantsRequest(folders, sample, runners, tests)
            : throw new LaunchException("Name a folder of src/, such as Game/Zoo.");
    }

    private static string Value(string[] arguments, int index) =>
        index < arguments.Length ? arguments[index] : throw new LaunchException(arguments[index - 1] + " needs a value.");

    /// <summary>
    /// NumberStyles.None admits digits only: "12" passes, while "+12", "1,000", "0" and a number
    /// too large for int are refused.
    /// </summary>
    private static int Number(string[] arguments, int index) =>
        int.TryParse(Value(arguments, index), NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number > 0
            ? number
            : throw new LaunchException(arguments[index - 1] + " needs a whole number above 0.");
}
