namespace WildQuarters.Server;

/// <summary>Brings the schema up to date from the numbered .sql files of the features, each applied once.</summary>
internal static class Migrations
{
    /// <summary>Returns how many were applied.</summary>
    public static int Apply(Database database)
    {
        database.RunScript("CREATE TABLE IF NOT EXISTS migrations (name TEXT PRIMARY KEY)");
        var assembly = typeof(Migrations).Assembly;
        var due = assembly.GetManifestResourceNames()
            .Where(name => name.EndsWith(".sql", StringComparison.Ordinal))
            .Except(database.Column<string>($"SELECT name FROM migrations"))
            .Order(StringComparer.Ordinal)
            .ToList();
        foreach (string name in due)
        {
            using var script = new StreamReader(assembly.GetManifestResourceStream(name)!);
            database.RunScript(script.ReadToEnd());
            database.Execute($"INSERT INTO migrations VALUES ({name})");
        }

        return due.Count;
    }
}
