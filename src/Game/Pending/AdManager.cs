namespace ZUVoriv;

public class AdManager : Component
{
    public static AdManager? mInstance;
    public static Action? OnAdOpened;
    public bool mIsAdShown;
}
