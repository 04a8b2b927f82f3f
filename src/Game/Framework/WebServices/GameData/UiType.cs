namespace ZUVoriv.Product;

/// <summary>The screens that are heavy enough to need a scene of their own on a small device.</summary>
public enum UiType
{
    NONE,
    Journal,
    ProfilePage,
    Store,
    Clans,
    CustomizeHUD,
}
