namespace WildQuarters.Server;

/// <summary>One line of the content compiler's list of bundles.</summary>
internal sealed record BundleEntry(string Name, string Hash, long Size);
