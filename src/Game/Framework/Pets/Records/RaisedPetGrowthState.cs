using System.Xml.Serialization;

namespace ZUVoriv.Pet;

/// <summary>One of a pet type's growth states; its name is the stage it stands for.</summary>
[XmlRoot("RPGS")]
public sealed class RaisedPetGrowthState
{
    [XmlElement("id")] public int GrowthStateID;
    [XmlElement("n")] public string? Name;
    [XmlElement("ptid")] public int PetTypeID;
    [XmlElement("o")] public int Order;
}
