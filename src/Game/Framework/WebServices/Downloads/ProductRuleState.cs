namespace ZUVoriv.Service;

/// <summary>What the downloader holds of the product's rules for one world: nothing, as no rules are fetched.</summary>
internal sealed class ProductRuleState : WorldSystem
{
    public GetProductRulesResponse? Data { get; set; }
    public Transfer? Request { get; set; }
    public Action? Action { get; set; }
}
