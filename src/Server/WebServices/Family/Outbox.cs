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
        File.AppendAllText(
            Path.Combine(call.Server.Options.DataFolder, FileName),
            $"{call.Now:u}\nTo: {address}\nSubject: {subject}\n\n{body}\n\n");
    }
}
