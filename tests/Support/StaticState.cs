using System.Reflection;
using System.Runtime.CompilerServices;

namespace WildQuarters.Support;

/// <summary>Puts the static fields of some assemblies back as a new process would find them.</summary>
public sealed class StaticState
{
    private const BindingFlags OwnStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly (FieldInfo[] Fields, ConstructorInfo? Initialiser)[] mTypes;

    public StaticState(params Assembly[] assemblies)
    {
        // A written-out static constructor may subscribe to another type's event, so those come last.
        mTypes =
        [
            .. assemblies
                .SelectMany(assembly => assembly.GetTypes())
                .SelectMany(WithGenericBases)
                .Distinct()
                .Where(type => assemblies.Contains(type.Assembly) && HoldsState(type))
                .OrderByDescending(type => type.Attributes.HasFlag(TypeAttributes.BeforeFieldInit))
                .Select(type => (Array.FindAll(type.GetFields(OwnStatics), IsWritable), type.TypeInitializer)),
        ];
    }

    public unsafe void Reset()
    {
        foreach ((FieldInfo[] fields, ConstructorInfo? initialiser) in mTypes)
        {
            Array.ForEach(fields, field => field.SetValue(null, null));

            // Reflection runs a type initialiser only once; its address can be called as often as we like.
            if (initialiser != null)
                ((delegate*<void>)initialiser.MethodHandle.GetFunctionPointer())();
        }
    }

    /// <summary>Each closed form of a generic base has static fields of its own.</summary>
    private static IEnumerable<Type> WithGenericBases(Type type) =>
        type.BaseType is { } parent ? WithGenericBases(parent).Append(type) : [type];

    private static bool HoldsState(Type type) =>
        !type.ContainsGenericParameters && !IsGenerated(type) && type.GetFields(OwnStatics).Any(field => !field.IsLiteral);

    /// <remarks>
    /// The mutation tool compiles a class of its own into the game, in a namespace named after it, that holds which
    /// mutant is switched on and which ones a test reached. That is the run's state, not the game's: put back, it
    /// would switch every mutant off.
    /// </remarks>
    private static bool IsGenerated(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.FullName!.Contains('<')
        || type.Namespace?.StartsWith("Stryker", StringComparison.Ordinal) == true;

    private static bool IsWritable(FieldInfo field) => !field.IsLiteral && !field.IsInitOnly;
}
