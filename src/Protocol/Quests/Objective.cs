namespace WildQuarters.Protocol;

/// <summary>What a quest counts. An empty text accepts anything.</summary>
public sealed class Objective
{
    public ObjectiveType type = ObjectiveType.Place;
    public string category = "";
    public string item = "";
    public string from = "";
    public int level = 1;
    public int quantity = 1;

    /// <summary>How the quest authoring tool shows the objective; never read while playing.</summary>
    public bool folded = true;

    public bool AcceptsItem(string? value) => IsEmptyOr(item, value);

    public bool AcceptsSource(string? value) => IsEmptyOr(from, value);

    public bool AcceptsLevel(int value) => level <= value;

    public bool AcceptsCategories(List<string>? values) => category == "" || values?.Contains(category) == true;

    public override string ToString() =>
        $"type = {type}\ncategory = {category}\nitem = {item}\nfrom = {from}\nlevel = {level}\nquantity = {quantity}\n";

    private static bool IsEmptyOr(string wanted, string? value) =>
        wanted == "" || wanted.Equals(value, StringComparison.OrdinalIgnoreCase);
}
