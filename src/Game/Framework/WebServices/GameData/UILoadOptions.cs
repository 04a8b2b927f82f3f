namespace ZUVoriv.Product;

/// <summary>Where a heavy screen opens.</summary>
public enum UILoadOptions
{
    AUTO,
    NEW_SCENE,
    CURRENT_SCENE,
}
