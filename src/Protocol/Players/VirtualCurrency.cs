/*
 * Pairs a currency with an amount and can be copied from another instance.
 */
using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>An amount of one currency.</summary>
public sealed class VirtualCurrency
{
    [JsonPropertyName("t")]
    public Currency.Type _Type;

    [JsonPropertyName("a")]
    public int _Amount;

    /// <summary>
    /// Leaves type CC and amount 0, which ItemPricing.SalePrice returns when no price matches.
    /// </summary>
    public VirtualCurrency()
    {
    }

    public VirtualCurrency(Currency.Type type, int amount)
    {
        _Type = type;
        _Amount = amount;
    }

    public VirtualCurrency(VirtualCurrency other)
        : this(other._Type, other._Amount)
    {
    }

    /// <summary>
    /// Derived from the type's name, so FI gives "FI", equal to Currency.Types.Food.
    /// </summary>
    [JsonIgnore]
    public string Code => _Type.ToString();
}
