namespace ZUVoriv.Store;

/// <summary>How a store item is previewed.</summary>
public enum StorePreviewCategory
{
    None = 0,
    Normal3D = 1,
    Avatar = 2,
    RaisedPet = 3,
}
