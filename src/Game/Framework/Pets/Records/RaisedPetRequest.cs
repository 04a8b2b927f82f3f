using System.Xml.Serialization;
using ZUVoriv.CommonInventory;

namespace ZUVoriv.Pet;

/// <summary>A pet's write: a creation, or a save with the inventory changes that go with it.</summary>
[XmlRoot("RPR")]
public sealed class RaisedPetRequest
{
    [XmlElement("ptid")] public int PetTypeID;
    [XmlElement("uid")] public Guid? UserID;
    [XmlElement("SASP")] public bool? SetAsSelectedPet;
    [XmlElement("USOP")] public bool? UnSelectOtherPets;
    [XmlElement("pgid")] public int? ProductGroupID;
    [XmlElement("cid")] public int? ContainerId;
    [XmlElement("cir")] public CommonInventoryRequest[]? CommonInventoryRequests;
    [XmlElement("rpd")] public RaisedPetData? RaisedPetData;

    // An optional value that is not set is left out, not sent as an empty element.
    public bool ShouldSerializeUserID() => UserID.HasValue;

    public bool ShouldSerializeSetAsSelectedPet() => SetAsSelectedPet.HasValue;

    public bool ShouldSerializeUnSelectOtherPets() => UnSelectOtherPets.HasValue;

    public bool ShouldSerializeProductGroupID() => ProductGroupID.HasValue;

    public bool ShouldSerializeContainerId() => ContainerId.HasValue;
}
