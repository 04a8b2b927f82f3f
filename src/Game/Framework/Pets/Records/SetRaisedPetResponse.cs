/*
 * Pairs the outcome of a pet's save with the answer to the inventory changes sent along with it.
 */
using System.Xml.Serialization;
using ZUVoriv.CommonInventory;

namespace ZUVoriv.Pet;

/// <summary>The answer to a pet's save.</summary>
[XmlRoot("SetRaisedPetResponse")]
public sealed class SetRaisedPetResponse
{
    public string? ErrorMessage;
    public RaisedPetSetResult RaisedPetSetResult;
    [XmlElement("cir")] public CommonInventoryResponse? UserCommonInventoryResponse;
}
