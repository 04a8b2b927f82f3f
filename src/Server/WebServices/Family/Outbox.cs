namespace WildQuarters.Server;

/// <summary>
/// Messages to players' addresses. This server sends no mail: they wait here, and a developer reads them in the
/// server's data folder, in "outbox.txt", which stands for sending them. The database keeps a note of each.
/// </summary>
internal static class Outbox
{
    public const string FileName = "outbox.txt";

    /// <summary>Stands in the database's note for a secret that the mail carried.</summary>
    public const string Withheld = "[withheld]";

    /// <param name="secret">A secret that the body carries, such as a new password, which the database's note leaves out.</param>
    public static void Send(Call call, string address, string subject, string body, string? secret = null)
    {
        string note = secret is { Length: > 0 } ? body.Replace(secret, Withheld, StringComparison.Ordinal) : body;
        call.Db.Execute($"INSERT INTO family_outbox (address, subject, body, sent) VALUES ({address}, {subject}, {note}, {call.Now})");
        Append(Path.Combine(call.Server.Options.DataFolder, FileName), $"{call.Now:u}\nTo: {address}\nSubject: {subject}\n\n{body}\n\n");
    }

    /// <summary>The file holds new passwords, so it is the server's user's alone, as the database is.</summary>
    private static void Append(string file, string text)
    {
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var stream = new FileStream(file, options))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(text);
        }

        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }
}
