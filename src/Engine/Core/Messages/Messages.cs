/*
 * Resolves a method name and an argument type to a Receiver by reflection. Find scores the
 * candidates with Fit and remembers the outcome; TrySend calls the receiver and reports whether
 * there was one, while Require throws when there is none.
 */
using System.Collections;
using System.Reflection;

namespace WildQuarters.Engine;

/// <summary>Finds the method that a message names. Each combination is looked up once.</summary>
internal static class Messages
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The argument type is part of the key because it can decide between overloads. The table is
    /// static, so worlds share it.
    /// </summary>
    private static readonly Dictionary<(Type Target, string Method, Type? Argument), Receiver?> mReceivers = [];

    /// <summary>A receiver that is a routine is started as one.</summary>
    public static bool TrySend(Component target, string method, object? argument)
    {
        Receiver? receiver = Find(target.GetType(), method, argument?.GetType());
        // Calling an iterator method only creates its enumerator; nothing in its body runs until
        // the routine is started.
        if (receiver?.Call(target, argument) is IEnumerator steps)
        {
            target.StartRoutine(steps);
        }

        return receiver is not null;
    }

    public static Receiver Require(Component target, string method, object? argument) =>
        Find(target.GetType(), method, argument?.GetType()) ?? throw new MissingMethodException(target.GetType().Name, method);

    public static IEnumerable<MethodInfo> MethodsNamed(Type target, string method)
    {
        // Walks up the base types one by one, since a search from the derived type would miss
        // private methods of its bases. The most derived come first.
        for (Type? type = target; type is not null; type = type.BaseType)
        {
            foreach (MethodInfo each in type.GetMember(method, MemberTypes.Method, Declared).Cast<MethodInfo>())
            {
                yield return each;
            }
        }
    }

    private static Receiver? Find(Type target, string method, Type? argument)
    {
        if (!mReceivers.TryGetValue((target, method, argument), out Receiver? receiver))
        {
            // MaxBy keeps the first of equal scores, so a derived class's method beats its base's.
            // For an int argument, a parameter of type object scores 3, float 2 and no parameter
            // 1, so the object overload is chosen.
            MethodInfo? best = MethodsNamed(target, method)
                .Where(each => !each.IsGenericMethod && Fit(each, argument) > 0)
                .MaxBy(each => Fit(each, argument));
            // A null is stored too, so a name without a method is not searched for again.
            mReceivers[(target, method, argument)] = receiver = best is null ? null : new Receiver(best);
        }

        return receiver;
    }

    /// <summary>How well a method suits the argument; 0 when it cannot take it.</summary>
    private static int Fit(MethodInfo method, Type? argument) => method.GetParameters() switch
    {
        [] => argument is null ? 4 : 1,
        [_, { IsOptional: false }, ..] => 0,
        _ when argument is null => 1,
        [var first, ..] when first.ParameterType == argument => 4,
        [var first, ..] when first.ParameterType.IsAssignableFrom(argument) => 3,
        [var first, ..] => first.ParameterType == typeof(float) && argument == typeof(int) ? 2 : 0,
    };
}
