namespace ZUVoriv;

/// <summary>Where one kind of advert of the children's network stands: Load asks the next frame to load it.</summary>
public enum AdState
{
    None,
    Load,
    Loaded,
    Failed,
    Loading,
}
