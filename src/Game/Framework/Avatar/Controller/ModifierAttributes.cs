namespace ZUVoriv.Avatar;

/// <summary>Which worn item's attribute scales which movement value.</summary>
public sealed class ModifierAttributes
{
    public string _ItemAttribute = "";
    public string _FieldToModify = "";
}
