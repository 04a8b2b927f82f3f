using System.Reflection;

namespace WildQuarters.Server;

/// <summary>Finds the server's static methods by attribute, so that a feature adds to the server from its own folder.</summary>
internal static class MarkedMethods
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static IEnumerable<(MethodInfo Method, T Mark)> With<T>() where T : Attribute =>
        from type in typeof(MarkedMethods).Assembly.GetTypes()
        orderby type.FullName
        from method in type.GetMethods(AnyStatic)
        from mark in method.GetCustomAttributes<T>()
        select (method, mark);

    public static object? Run(this MethodInfo method, params object?[] arguments) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
