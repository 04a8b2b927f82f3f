namespace WildQuarters.Engine;

/// <summary>
/// Makes a property or a private field one that content sets and clones copy. A setter alone is a shorthand for content.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DesignerAttribute : Attribute;
