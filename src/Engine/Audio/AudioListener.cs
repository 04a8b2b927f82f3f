namespace WildQuarters.Engine.Audio;

/// <summary>The player's ears in the scene. When several are enabled, the one enabled last hears.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => AudioSystem.Current.AddListener(this);

    protected override void OnDisable() => AudioSystem.Current.RemoveListener(this);
}
