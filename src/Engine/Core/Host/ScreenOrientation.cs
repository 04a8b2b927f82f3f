namespace WildQuarters.Engine;

/// <summary>Which way up the view is. A window shows both of a kind alike.</summary>
public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}
