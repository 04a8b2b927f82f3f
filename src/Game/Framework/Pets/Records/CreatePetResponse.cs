using System.Xml.Serialization;
using ZUVoriv.CommonInventory;

namespace ZUVoriv.Pet;

/// <summary>The answer to a creation from a prepared record.</summary>
[XmlRoot("CPR")]
public sealed class CreatePetResponse
{
    [XmlElement("rpd")] public RaisedPetData? RaisedPetData;
    [XmlElement("cir")] public CommonInventoryResponse? UserCommonInventoryResponse;
}
