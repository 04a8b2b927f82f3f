namespace WildQuarters.Protocol;

/// <summary>The currencies and what can be done to a balance.</summary>
public static class Currency
{
    /// <summary>The members are named as the currency codes.</summary>
    public enum Type
    {
        CC,
        FI,
        ZC,
        RM,
    }

    public enum Action
    {
        Add,
        Subtract,
    }

    /// <summary>The code of the price to show first: gems when there is such a price, else the first, else empty.</summary>
    public static string PreferredOf(Dictionary<string, int>? prices) =>
        prices != null && prices.ContainsKey(Types.Gems) ? Types.Gems : prices?.Keys.FirstOrDefault() ?? "";

    /// <summary>The currency codes.</summary>
    public static class Types
    {
        public const string Gems = "CC";
        public const string Food = "FI";
        public const string Coins = "ZC";

        /// <summary>Only ever a price, never a balance.</summary>
        public const string RealMoney = "RM";
    }
}
