using System.Globalization;

namespace WQZoo;

/// <summary>How balances and prices are written.</summary>
public static class Amounts
{
    public static string Format(long amount) => amount.ToString("N0", CultureInfo.InvariantCulture);
}
