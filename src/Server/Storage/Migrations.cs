namespace WildQuarters.Server;

/// <summary>Brings the schema up to date from the numbered .sql files of the features, each applied once.</summary>
/// <remarks>
/// Every database applies them in the order of their names, so a new one must sort after every one that has shipped: a
/// database made before it was written applies it last, and a new database must too.
/// </remarks>
internal static class Migrations
{
    /// <summary>
    /// Migrations first numbered into the gap below those that had shipped already, so that a new database applied them
    /// before those and an older one after. They are numbered after them now; a database that applied one under its
    /// former name has it.
    /// </summary>
    public static readonly IReadOnlyList<(string Former, string Now)> Renumbered =
    [
        ("061_family_recovery.sql", "091_family_recovery.sql"),
        ("062_signed_call_memory.sql", "092_signed_call_memory.sql"),
        ("063_child_sign_ins.sql", "093_child_sign_ins.sql"),
        ("064_recovered_passwords.sql", "094_recovered_passwords.sql"),
        ("065_display_name_keys.sql", "095_display_name_keys.sql"),
    ];

    /// <summary>Every migration, in the order in which each database applies them.</summary>
    public static IEnumerable<string> All => typeof(Migrations).Assembly.GetManifestResourceNames()
        .Where(name => name.EndsWith(".sql", StringComparison.Ordinal))
        .Order(StringComparer.Ordinal);

    /// <summary>Returns those applied, in the order they were.</summary>
    public static List<string> Apply(Database database)
    {
        database.RunScript("CREATE TABLE IF NOT EXISTS migrations (name TEXT PRIMARY KEY)");
        RecordRenumbered(database);
        var due = All.Except(database.Column<string>($"SELECT name FROM migrations")).ToList();
        foreach (string name in due)
        {
            database.RunScript(Script(name));
            database.Execute($"INSERT INTO migrations VALUES ({name})");
        }

        return due;
    }

    /// <summary>The text of one migration.</summary>
    public static string Script(string name)
    {
        using var script = new StreamReader(typeof(Migrations).Assembly.GetManifestResourceStream(name)
            ?? throw new ArgumentException($"There is no migration {name}.", nameof(name)));
        return script.ReadToEnd();
    }

    /// <summary>The former name stays, so that nothing is lost of what the database says it has applied.</summary>
    private static void RecordRenumbered(Database database)
    {
        foreach ((string former, string now) in Renumbered)
        {
            database.Execute($"INSERT OR IGNORE INTO migrations SELECT {now} WHERE EXISTS (SELECT 1 FROM migrations WHERE name = {former})");
        }
    }
}
