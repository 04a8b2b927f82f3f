using System.Reflection;

namespace WildQuarters.Engine;

/// <summary>Names components that this one needs beside it. They are added first when the object lacks them.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequiresAttribute(params Type[] types) : Attribute
{
    private static readonly Dictionary<Type, Type[]> mByComponent = [];

    public Type[] Types { get; } = types;

    internal static Type[] Of(Type component)
    {
        if (!mByComponent.TryGetValue(component, out Type[]? required))
        {
            mByComponent[component] = required =
                [.. component.GetCustomAttributes<RequiresAttribute>().SelectMany(each => each.Types)];
        }

        return required;
    }
}
