namespace ZUVoriv.Audio;

/// <summary>Plays the clip that goes with an animation on its own audio source, outside the channels.</summary>
public class SFXMapper : VTKinetBehaviour
{
    public string[] AnimNames =
    [
        "GlassPetting03", "BathShakeFur", "EatFoodBowl", "GlassDownPetBody", "GlassDownPetHead", "Refuse", "Run", "Scratch",
        "ShakeHeadChewToy01", "TugOWar", "walk", "WalkSad", "ShakeHeadChewToy02",
    ];

    /// <summary>The clip of the animation with the same index.</summary>
    public AudioClip?[] SoundFX = [];

    /// <summary>An animation without a clip silences the source.</summary>
    public void PlayAnimSFX(string aname, bool looping)
    {
        if (audio == null)
        {
            return;
        }

        AudioClip? clip = SoundFX.ElementAtOrDefault(Array.IndexOf(AnimNames, aname));
        if (clip == null)
        {
            audio.Stop();
            return;
        }

        audio.Clip = clip;
        audio.Loop = looping;
        audio.Play();
    }

    public void SetLooping(bool looping)
    {
        if (audio != null)
        {
            audio.Loop = looping;
        }
    }

    protected override void OnStart()
    {
        if (audio == null)
        {
            Log.Error("SFXMapper must sit on a scene object with an audio source.", this);
        }
    }
}
