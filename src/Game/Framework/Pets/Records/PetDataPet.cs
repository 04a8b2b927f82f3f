using System.Xml.Serialization;

namespace ZUVoriv.Pet;

/// <summary>One adopted pet of the older record.</summary>
[XmlRoot("PetDataPet")]
public sealed class PetDataPet
{
    public string? Geometry;
    public string? Texture;
    public string? Type;
    public string? Name;
    public float Dirtiness;
    public string? AccessoryGeometry;
    public string? AccessoryTexture;
}
