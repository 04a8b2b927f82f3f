namespace ZUVoriv.Startup;

/// <summary>The waits during which hints are shown.</summary>
public enum LoadingTextType
{
    SCENE_LOAD,
    PREFETCH,
    SPLASH_SCREEN,
}
