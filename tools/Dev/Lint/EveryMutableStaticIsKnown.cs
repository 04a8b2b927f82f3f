using System.Reflection;
using System.Runtime.CompilerServices;
using ZUVoriv.Avatar;

namespace WildQuarters.Dev.Lint;

/// <summary>
/// A static field that the game writes outlives the world it was written in, so state belongs to the world
/// (<c>World.Current.Get&lt;T&gt;()</c>). The statics still left are listed in <c>mutable-statics.txt</c>; the list may
/// only shrink: a new mutable static is refused, and a listed one that is gone must leave the list.
/// </summary>
internal sealed class EveryMutableStaticIsKnown : ILintPass
{
    public const string ListFile = "tools/Dev/Lint/mutable-statics.txt";

    private const BindingFlags OwnStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public IEnumerable<string> Check(LintContext context)
    {
        string path = Path.Combine(context.Repository, ListFile);
        var allowed = File.ReadAllLines(path)
            .Select(line => line.Trim())
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .ToHashSet(StringComparer.Ordinal);
        var found = MutableStatics(typeof(AvatarSettings).Assembly).ToHashSet(StringComparer.Ordinal);

        foreach (string name in found.Where(name => !allowed.Contains(name)).Order(StringComparer.Ordinal))
        {
            yield return $"{name} is a new mutable static: keep its state in a world system instead.";
        }

        foreach (string name in allowed.Where(name => !found.Contains(name)).Order(StringComparer.Ordinal))
        {
            yield return $"{name} is no longer a mutable static: take it out of {ListFile}.";
        }
    }

    /// <summary>Each static field that code can write after start-up, as Type.Member (an auto-property by its own name).</summary>
    public static IEnumerable<string> MutableStatics(Assembly assembly) =>
        assembly.GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.FullName!.Contains('<'))
            .SelectMany(type => type.GetFields(OwnStatics)
                .Where(field => !field.IsLiteral && !field.IsInitOnly)
                .Select(field => $"{type.FullName}.{MemberName(field)}"));

    private static string MemberName(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)] : field.Name;
}
