namespace ZUVoriv.Audio;

/// <summary>A sound whose clip may still be on its way. Position and length are in milliseconds.</summary>
public interface ISoundStream
{
    bool pPlaying { get; }
    bool pPaused { get; set; }
    bool pActive { get; }
    uint pPosition { get; }
    uint pLength { get; }
    float pVolume { get; set; }
    bool pLoop { get; set; }

    void Stop();
}
