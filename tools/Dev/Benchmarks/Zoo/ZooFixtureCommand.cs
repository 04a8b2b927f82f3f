using System.Globalization;

namespace WildQuarters.Dev.Benchmarks.Zoo;

/// <summary>Makes the benchmarks' full zoo, or the starter zoo it grows from, in a folder, to be played with ./play --data DIR.</summary>
internal sealed class ZooFixtureCommand : IDevCommand
{
    public string Usage => "full-zoo DIR [ANIMALS-A-PEN|starter]";

    public int Run(string[] arguments)
    {
        if (arguments.Length is 0 or > 2
            || (Directory.Exists(arguments[0]) && Directory.EnumerateFileSystemEntries(arguments[0]).Any()))
        {
            Console.Error.WriteLine($"./dev {Usage}, into a new or empty folder");
            return 2;
        }

        string folder = Path.GetFullPath(arguments[0]);
        if (arguments is [_, "starter"])
        {
            Console.WriteLine(ZooFixture.Starter(folder));
            return 0;
        }

        int animals = arguments.Length > 1 ? int.Parse(arguments[1], CultureInfo.InvariantCulture) : 4;
        Console.WriteLine(ZooFixture.Full(animals, folder));
        return 0;
    }
}
