using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>One model of an age, by gender. Its prefab is the resource path that a pet record's geometry holds.</summary>
public sealed class SantuayPetResourceInfo
{
    public string _Name = "";
    public Gender _Gender = Gender.Male;
    public string _Prefab = "";
    public string _TextureTypeName = "Feathers";
    public int _ColorKitCatID = 279;
    public int _MaterialIndex;
}
