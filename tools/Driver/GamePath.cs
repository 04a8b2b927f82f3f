using System.Globalization;
using System.Runtime.CompilerServices;

namespace WildQuarters.Driver;

/// <summary>
/// A path into the game, such as "Levels.Active.Name", written with the game's own members so that a rename in the game
/// fails the build rather than a journey minutes in: <c>GamePath.Of(nameof(Levels.Active.Name))</c>. Only the names
/// are taken, when the journeys are built; the game runs in a process of its own.
/// </summary>
public readonly record struct GamePath(string Text)
{
    private const string Nameof = "nameof(";

    /// <summary>The whole chain of members that a nameof names, where nameof itself gives only the last.</summary>
    public static GamePath Of(string member, [CallerArgumentExpression(nameof(member))] string written = "")
    {
        string chain = written.StartsWith(Nameof, StringComparison.Ordinal) && written.EndsWith(')')
            ? written[Nameof.Length..^1].Replace(" ", "", StringComparison.Ordinal)
            : throw new ArgumentException($"A game path is written as nameof(Type.Member...), not {written}.", nameof(member));
        return chain == member || chain.EndsWith($".{member}", StringComparison.Ordinal)
            ? new GamePath(chain)
            : throw new ArgumentException($"{written} does not name {member}.", nameof(member));
    }

    /// <summary>The first component of that type on the object of that name.</summary>
    public static GamePath On(string sceneObject, string component) => new($"${sceneObject}.{component}");

    /// <summary>A member of what the path leads to, named by nameof(TheType.Member).</summary>
    public GamePath Then(string member) => new($"{Text}.{member}");

    /// <summary>A call of the method that the path ends in, with its arguments as a script writes them.</summary>
    public GamePath Call(params object?[] arguments) => new($"{Text}({string.Join(", ", arguments.Select(Written))})");

    /// <summary>An item of the list or map that the path leads to.</summary>
    public GamePath At(object key) => new($"{Text}[{Written(key)}]");

    /// <summary>An argument that hands the game what this path leads to, rather than its text.</summary>
    public string Reference => $"&{Text}";

    public static implicit operator string(GamePath path) => path.Text;

    public override string ToString() => Text;

    private static string Written(object? argument) => argument switch
    {
        null => "null",
        bool flag => flag ? "true" : "false",
        _ => Convert.ToString(argument, CultureInfo.InvariantCulture) ?? "null",
    };
}
