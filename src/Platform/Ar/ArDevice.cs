namespace WildQuarters.Platform.Ar;

/// <summary>What the handset can do for AR. A desktop can do none of it; developer scenes and tests pretend otherwise.</summary>
public sealed class ArDevice : WorldSystem
{
    public static ArDevice Current => World.Current.Get<ArDevice>();

    public ArDeviceKind Kind { get; set; }
    public bool CanTrackWorld { get; set; } = true;
    public ArAvailability Availability { get; set; } = ArAvailability.Installed;
    public ArInstallResult InstallResult { get; set; } = ArInstallResult.Success;

    public ArRequest<ArAvailability> CheckAvailability() => new(Availability);

    public ArRequest<ArInstallResult> RequestInstall()
    {
        Availability = InstallResult == ArInstallResult.Success ? ArAvailability.Installed : Availability;
        return new(InstallResult);
    }
}
