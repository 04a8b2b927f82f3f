namespace WildQuarters.Engine;

public enum ScreenOrientation
{
    Landscape,
    Portrait,
}
