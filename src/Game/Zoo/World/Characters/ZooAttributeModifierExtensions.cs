/*
 * Totals the modifiers that match both a type and a value type, so that amounts and percentages
 * stay in separate sums.
 */
namespace WQZoo;

/// <summary>Adds modifiers up.</summary>
public static class ZooAttributeModifierExtensions
{
    public static float GetModifierValue(
        this IReadOnlyList<ZooAttributeModifier>? activeAttributeModifiers, ZooAttributeModifierType modifierType,
        ZooAttributeValueType valueType)
    {
        float sum = 0;
        // A null list makes this comparison false at once, giving 0 as an empty list does.
        for (int index = 0; index < activeAttributeModifiers?.Count; index++)
        {
            var modifier = activeAttributeModifiers[index];
            sum += modifier._Type == modifierType && modifier._ValueType == valueType ? modifier._Value : 0;
        }

        return sum;
    }
}
