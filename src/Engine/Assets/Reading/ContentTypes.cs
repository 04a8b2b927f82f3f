using System.Reflection;
using WildQuarters.Engine.Nodes;

namespace WildQuarters.Engine;

/// <summary>The types that content can name: the engine's, and those of the assemblies the host includes.</summary>
public static class ContentTypes
{
    private static readonly HashSet<Assembly> mAssemblies = [];
    private static readonly Dictionary<string, List<Type>> mByName = [];

    static ContentTypes() => Include(typeof(ContentTypes).Assembly);

    public static void Include(Assembly assembly)
    {
        if (!mAssemblies.Add(assembly))
        {
            return;
        }

        foreach (Type type in assembly.GetTypes().Where(type => !type.IsAbstract && !type.IsGenericTypeDefinition))
        {
            string name = NameOf(type);
            mByName.TryAdd(name, []);
            mByName[name].Add(type);
        }
    }

    /// <summary>Finds a type by its name, which needs as much of its namespace as tells it from the others.</summary>
    /// <remarks>Every type listed under a name goes by that name, so its attributes need not be read again.</remarks>
    internal static Type Find(string name, Type kind, Node place)
    {
        string last = name[(name.LastIndexOf('.') + 1)..];
        return mByName.GetValueOrDefault(last, [])
            .FindAll(type => type.IsAssignableTo(kind)
                && $".{type.Namespace}.{last}".EndsWith($".{name}", StringComparison.Ordinal))
            switch
        {
            [var only] => only,
            [] => throw place.Problem($"There is no {kind.Name} called {name}."),
            var several => throw place.Problem($"{name} could be {string.Join(" or ", several.Select(type => type.FullName))}."),
        };
    }

    private static string NameOf(Type type) => type.GetCustomAttribute<ContentNameAttribute>()?.Name ?? type.Name;
}
