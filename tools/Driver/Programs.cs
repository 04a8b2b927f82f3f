namespace WildQuarters.Driver;

public static class Programs
{
    /// <summary>Another project's program, built in the same configuration as the running one.</summary>
    public static string PathOf(string project) => Path.GetFullPath(
        $"../../{project}/{new DirectoryInfo(AppContext.BaseDirectory).Name}/WildQuarters.{project}.dll", AppContext.BaseDirectory);
}
