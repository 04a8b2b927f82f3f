namespace WQZoo;

/// <summary>How a currency is shown.</summary>
public sealed class CurrencyInfo
{
    public Currency.Type _Type;
    public Sprite? _Sprite;

    /// <summary>The bundle that holds the icon, unless it is built in.</summary>
    public string _BundlePath = "";
}
