using System.Runtime.InteropServices;
using Raylib_cs;
using WildQuarters.Engine.Audio;

namespace WildQuarters.Engine.Desktop;

/// <summary>The audio device, playing what the engine's mixer hands it.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int SampleRate = 44100;

    // Two of these are queued: enough to ride out a slow frame, and short enough for a click to sound at once.
    private const int FramesPerBuffer = 2560;

    private readonly float[] mSamples = new float[FramesPerBuffer * 2];
    private readonly AudioStream mStream;
    private Mixer? mMixer;

    private Speaker()
    {
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        mStream = Raylib.LoadAudioStream(SampleRate, sampleSize: 32, channels: 2);
        Raylib.PlayAudioStream(mStream);
    }

    /// <summary>Null when the machine has no audio device.</summary>
    public static Speaker? TryOpen()
    {
        HushMissingDeviceReports();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new Speaker() : null;
    }

    public void ListenToCurrentWorld()
    {
        mMixer?.Dispose();
        mMixer = new Mixer(AudioSystem.Current, SampleRate);
    }

    public void Feed()
    {
        while (mMixer is not null && Raylib.IsAudioStreamProcessed(mStream))
        {
            mMixer.Fill(mSamples);
            fixed (float* samples = mSamples)
            {
                Raylib.UpdateAudioStream(mStream, samples, FramesPerBuffer);
            }
        }
    }

    public void Dispose()
    {
        mMixer?.Dispose();
        Raylib.UnloadAudioStream(mStream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Without a sound card, Linux's sound library prints pages of complaints; running silent is no error here.
    /// </summary>
    private static void HushMissingDeviceReports()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint library))
        {
            var setHandler = (delegate* unmanaged<delegate* unmanaged<void>, int>)NativeLibrary.GetExport(
                library, "snd_lib_error_set_handler");
            setHandler(&IgnoreReport);
        }
    }

    [UnmanagedCallersOnly]
    private static void IgnoreReport()
    {
    }
}
