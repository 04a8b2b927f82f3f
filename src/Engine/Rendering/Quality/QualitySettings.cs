namespace WildQuarters.Engine.Rendering;

/// <summary>The quality levels, lowest first, and the one in force.</summary>
public sealed class QualitySettings
{
    public static IReadOnlyList<QualityLevel> Levels { get; } =
    [
        new("Fastest", ShadowMapSize: 0, MovingShadows: false, EdgeSmoothing.None, FineMeshPixels: 400),
        new("Fast", ShadowMapSize: 1024, MovingShadows: false, EdgeSmoothing.None, FineMeshPixels: 250),
        new("Simple", ShadowMapSize: 2048, MovingShadows: true, EdgeSmoothing.None, FineMeshPixels: 180),
        new("Good", ShadowMapSize: 2048, MovingShadows: true, EdgeSmoothing.Filter, FineMeshPixels: 130),
        new("Beautiful", ShadowMapSize: 2048, MovingShadows: true, EdgeSmoothing.DoubleSize, FineMeshPixels: 60),
        new("Fantastic", ShadowMapSize: 4096, MovingShadows: true, EdgeSmoothing.DoubleSize, FineMeshPixels: 0),
    ];

    public static IReadOnlyList<string> Names { get; } = [.. Levels.Select(level => level.Name)];

    public static QualitySettings Current => RenderSystem.Current.Quality;

    /// <summary>The index of the level in force. A value out of range becomes the nearest level.</summary>
    public int Level
    {
        get;
        set => field = Math.Clamp(value, 0, Levels.Count - 1);
    } = 3;

    public QualityLevel Active => Levels[Level];

    public void Raise() => Level++;

    public void Lower() => Level--;
}
