namespace ZUVoriv.Audio;

/// <summary>The two sounds of the world-watch globe.</summary>
public class WorldWatchSoundHandler : Component
{
    private static WorldWatchSoundHandler? mInstance;

    /// <summary>The globe is spun or pinched.</summary>
    private Sound? m_InteractionGlobeClip;
    private Sound? m_TapAnimalClip;

    public static WorldWatchSoundHandler? pInstance => mInstance;

    public void PlayInteractSfx() => m_InteractionGlobeClip?.Play();

    public void PlayAnimalTapSfx() => m_TapAnimalClip?.Play(inForce: true);

    protected override void OnCreate()
    {
        if (mInstance == null)
        {
            mInstance = this;
        }
    }
}
