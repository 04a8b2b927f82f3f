namespace WildQuarters.Engine;

/// <summary>The name that content knows a type by, for one whose own name is taken by a more widely used type.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ContentNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
