namespace ZUVoriv.Product;

/// <summary>The stores and systems that a product can be built for.</summary>
public enum ProductPlatform
{
    ANDROID_AMAZON,
    ANDROID_GOOGLE,
    IOS,
    FACEBOOK,
    XBOXONE,
    STANDALONE_STEAM_WIN,
    STANDALONE_STEAM_OSX,
    WSA,
    STANDALONE_WIN,
    STANDALONE_OSX,
    WEBGL,
    UNKNOWN,
}
