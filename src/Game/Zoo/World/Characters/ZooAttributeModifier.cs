namespace WQZoo;

/// <summary>A keeper's effect on one rate of a habitat, an animal or the main gate.</summary>
public class ZooAttributeModifier
{
    public ZooAttributeModifierType _Type;

    /// <summary>The animals that it is meant for, by item id; left empty, all.</summary>
    public List<string> _AssociatedItems = [];
    public ZooAttributeValueType _ValueType;
    public float _Value;

    public ZooAttributeModifier()
    {
    }

    public ZooAttributeModifier(ZooAttributeModifier other) => (pSourceID, _Type, _AssociatedItems, _ValueType, _Value) =
        (other.pSourceID, other._Type, [.. other._AssociatedItems], other._ValueType, other._Value);

    /// <summary>The item id of the keeper who brings it.</summary>
    public string? pSourceID { get; set; }
}
