namespace ZUVoriv.Avatar;

/// <summary>Hands over a finished portrait.</summary>
public delegate void AvPhotoCallback(Texture? texture, object? userData);
