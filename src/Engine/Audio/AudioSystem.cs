/*
 * Keeps the list of voices that sources start and a mixer follows. BeginFrame advances the voices
 * and drops those that are over; during the frame sources add voices or change their state;
 * EndFrame works out how the rest sound from where the listener then is.
 */
namespace WildQuarters.Engine.Audio;

/// <summary>Times every voice of the world in real time and works out how each one sounds at the listener.</summary>
public sealed class AudioSystem : WorldSystem
{
    private readonly List<Voice> mVoices = [];
    private readonly List<AudioListener> mListeners = [];

    public static AudioSystem Current => World.Current.Get<AudioSystem>();

    public event Action<Voice>? VoiceStarted;

    public float MasterVolume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The playing and paused voices, and those that have ended since the frame began.</summary>
    public IReadOnlyList<Voice> Voices => mVoices;

    /// <summary>
    /// Listeners stand in the order they were enabled: after A and then B, B hears, and A takes
    /// over again when B is removed.
    /// </summary>
    public AudioListener? Listener => mListeners.Count > 0 ? mListeners[^1] : null;

    internal void AddListener(AudioListener listener) => mListeners.Add(listener);

    internal void RemoveListener(AudioListener listener) => mListeners.Remove(listener);

    internal void Start(Voice voice)
    {
        mVoices.Add(voice);
        // Heard before the event is raised, so that subscribers find the voice's sound already
        // worked out.
        voice.HearFrom(Listener, MasterVolume);
        VoiceStarted?.Invoke(voice);
    }

    internal void ChangeState(AudioSource source, VoiceState state)
    {
        foreach (Voice voice in mVoices)
        {
            // Voices that are over are passed by, so resuming a source cannot bring them back.
            if (ReferenceEquals(voice.Source, source) && !voice.IsOver)
            {
                voice.State = state;
            }
        }
    }

    internal bool IsPlaying(AudioSource source)
    {
        foreach (Voice voice in mVoices)
        {
            if (ReferenceEquals(voice.Source, source) && voice.State == VoiceState.Playing)
            {
                return true;
            }
        }

        return false;
    }

    protected internal override void BeginFrame()
    {
        foreach (Voice voice in mVoices)
        {
            voice.Advance(Time.RealDelta);
        }

        // Removal waits until here, so a voice stopped during a frame stays listed until the next
        // one begins.
        mVoices.RemoveAll(static voice => voice.IsOver);
    }

    protected internal override void EndFrame()
    {
        foreach (Voice voice in mVoices)
        {
            if (voice.Clip == null)
            {
                voice.State = VoiceState.Stopped;
            }
            else if (!voice.IsOver)
            {
                voice.HearFrom(Listener, MasterVolume);
            }
        }
    }
}
