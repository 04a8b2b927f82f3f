using WildQuarters.Platform;

namespace ZUVoriv;

/// <summary>Puts the house video on screen whenever a network plays it.</summary>
public sealed class HouseVideoPlayer : Component
{
    public SceneObject _Screen = null!;

    protected override void OnEnable() => HouseVideo.Current.Started += Show;

    protected override void OnDisable() => HouseVideo.Current.Started -= Show;

    private void Show() => Instantiate(_Screen);
}
