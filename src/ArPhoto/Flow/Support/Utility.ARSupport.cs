/*
 * Answers whether AR can run through a handle that the caller polls. On Android a coroutine checks
 * availability, asks for an install if needed and then fills in the handle; on other devices the
 * handle is filled in before it is returned. The coroutine runs on the shared host object, so a
 * scene change does not cut it off.
 */
using System.Collections;

namespace ZERezedAD;

public static partial class Utility
{
    /// <summary>Finds out whether the device can run an AR scene. Poll the answer until it is ready.</summary>
    public static ARSupportHandle IsARSupported()
    {
        var handle = new ARSupportHandle();
        ArDevice device = ArDevice.Current;
        if (device.Kind == ArDeviceKind.Android)
        {
            StartRoutine(IsARCoreSupportedRoutine(handle));
        }
        else
        {
            // Needs no waiting, so Ready is already true on return; any kind other than iOS gets
            // false here.
            handle.Answer(device.Kind == ArDeviceKind.Ios && device.CanTrackWorld);
        }

        return handle;
    }

    private static IEnumerator IsARCoreSupportedRoutine(ARSupportHandle handle)
    {
        ArRequest<ArAvailability> check = ArDevice.Current.CheckAvailability();
        yield return Wait.Until(() => check.IsComplete);

        LogInfo($"CheckAosARSupport: {Describe(check.Result)}");
        // An install can help in just these two cases. Installed answers true at once, while
        // NotCapable, Error, Checking and TimedOut answer false without prompting for one.
        if (check.Result is not (ArAvailability.NotInstalled or ArAvailability.TooOld))
        {
            handle.Answer(check.Result == ArAvailability.Installed);
            yield break;
        }

        ArRequest<ArInstallResult> install = ArDevice.Current.RequestInstall();
        yield return Wait.Until(() => install.IsComplete);

        LogInfo($"InstallAosArApk: {Describe(install.Result)}");
        // Requested counts as support just as Success does; Declined, for example, gives false.
        handle.Answer(install.Result is ArInstallResult.Requested or ArInstallResult.Success);
    }

    /// <summary>
    /// Used for the log alone; the last arm keeps an unlisted value from throwing and so leaving
    /// the handle unanswered.
    /// </summary>
    private static string Describe(ArAvailability availability) => availability switch
    {
        ArAvailability.Error => "Unknown error.",
        ArAvailability.Checking => "Unknown checking.",
        ArAvailability.TimedOut => "Unknown timeout.",
        ArAvailability.NotCapable => "Unsupported.",
        ArAvailability.NotInstalled => "Supported but Apk not installed.",
        ArAvailability.TooOld => "Apk too old.",
        ArAvailability.Installed => "Supported and Apk installed.",
        _ => "Unknown result.",
    };

    private static string Describe(ArInstallResult result) => result switch
    {
        ArInstallResult.NotStarted => "Uninitialized.",
        ArInstallResult.Requested => "Requested.",
        ArInstallResult.Success => "Success.",
        ArInstallResult.Error => "Error.",
        ArInstallResult.NotCompatible => "Device not compatible.",
        ArInstallResult.Declined => "User declined.",
        _ => "Unknown result.",
    };

    /// <summary>The answer to <see cref="IsARSupported"/>, which is final once it is ready.</summary>
    public sealed class ARSupportHandle
    {
        /// <summary>
        /// Until this is true, Supported is false merely by default and says nothing about the
        /// device.
        /// </summary>
        public bool Ready { get; private set; }
        public bool Supported { get; private set; }

        /// <summary>
        /// Sets Supported before Ready, and each path calls it once, which is what makes a ready
        /// answer final.
        /// </summary>
        internal void Answer(bool supported) => (Supported, Ready) = (supported, true);
    }
}
