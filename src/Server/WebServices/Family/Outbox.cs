namespace WildQuarters.Server;

/// <summary>
/// Messages to players' addresses. This server sends no mail: they wait here, and a developer reads them in the
/// server's data folder, in "outbox.txt".
/// </summary>
internal static class Outbox
{
    public const string FileName = "outbox.txt";

    public static void Send(Call call, string address, string subject, string body)
    {
        call.Db.Execute($"INSERT INTO family_outbox (address, subject, body, sent) VALUES ({address}, {subject}, {body}, {call.Now})");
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
