using System.Xml.Serialization;

namespace ZUVoriv.Item;

/// <summary>What ends a state, and what happens then.</summary>
public sealed class ItemStateRule
{
    [XmlElement] public ItemStateCriteria[]? Criterias;
    public CompletionAction? CompletionAction;
}
