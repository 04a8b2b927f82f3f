namespace WildQuarters.Engine.Tests.Desktop;

/// <summary>A test that needs a virtual X screen.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}
