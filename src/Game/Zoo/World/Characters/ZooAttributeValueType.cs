namespace WQZoo;

/// <summary>Whether a modifier is an amount or a share.</summary>
public enum ZooAttributeValueType
{
    Value,
    Percentage,
}
