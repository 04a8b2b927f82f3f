namespace ZUVoriv.Audio;

/// <summary>The two sounds of the world-watch globe.</summary>
public class WorldWatchSoundHandler : Component
{
    /// <summary>The globe is spun or pinched.</summary>
    private Sound? m_InteractionGlobeClip;
    private Sound? m_TapAnimalClip;

    public static WorldWatchSoundHandler? pInstance => OneInstance<WorldWatchSoundHandler>.Current;

    public void PlayInteractSfx() => m_InteractionGlobeClip?.Play();

    public void PlayAnimalTapSfx() => m_TapAnimalClip?.Play(inForce: true);

    protected override void OnCreate() => OneInstance<WorldWatchSoundHandler>.TakeIfFree(this);
}
