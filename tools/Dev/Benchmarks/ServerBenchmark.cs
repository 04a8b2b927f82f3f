using System.Diagnostics;
using Microsoft.Data.Sqlite;
using WildQuarters.App;
using WildQuarters.Protocol;
using WildQuarters.Server;

namespace WildQuarters.Dev.Benchmarks;

/// <summary>
/// Sixteen players save at once, each waiting for its answer, which comes once the save is durable. The server must keep
/// up half the pace of bare SQLite commits that write the same rows to the same file with the same durability.
/// </summary>
internal sealed class ServerBenchmark : IBenchmark
{
    private const int Players = 16;
    private const int SavesEach = 60;

    public IEnumerable<Figure> Measure()
    {
        string folder = Directory.CreateTempSubdirectory("wildquarters-server-").FullName;
        try
        {
            double served, bare;
            using (GameServer server = GameServer.Start(new ServerOptions
            {
                DataFolder = folder,
                ContentFolder = Installation.ContentFolder,
            }))
            {
                using var http = new HttpClient();
                var players = Enumerable.Range(0, Players).Select(_ => new SavingPlayer(http, server.Address)).ToList();
                players.ForEach(player => player.LogIn());
                Together(players, player => player.Save("Warm", 2));
                served = Rate(() => Together(players, player => player.Save("Zoo", SavesEach)));
            }

            bare = Rate(() => CommitBare(Path.Combine(folder, "server.db")));
            yield return new Figure("server-saves-per-second", served, Limit: 0, IsLeast: true);
            yield return new Figure("bare-commits-per-second", bare, Limit: 0, IsLeast: true);
            yield return new Figure("server-over-bare-commits", served / bare, Limit: 0.5, IsLeast: true);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Each on a thread of its own, as each player is a game of its own, so none waits for a pooled thread.</summary>
    private static void Together<T>(List<T> players, Action<T> work)
    {
        var threads = players.ConvertAll(player => new Thread(() => work(player)));
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
    }

    private static double Rate(Action saves)
    {
        long start = Stopwatch.GetTimestamp();
        saves();
        return Players * SavesEach / Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>What each save leaves behind: the player's value, and the answer kept against a repeated request.</summary>
    private static void CommitBare(string file)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false };
        using var connection = new SqliteConnection(source.ToString());
        connection.Open();
        Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON");
        var players = new List<string>();
        using (var read = connection.CreateCommand())
        {
            read.CommandText = "SELECT id FROM players";
            using var rows = read.ExecuteReader();
            while (rows.Read())
            {
                players.Add(rows.GetString(0));
            }
        }

        var turn = new Lock();
        Together(players, player =>
        {
            for (int i = 0; i < SavesEach; i++)
            {
                lock (turn)
                {
                    using var transaction = connection.BeginTransaction();
                    using var save = connection.CreateCommand();
                    save.CommandText = """
                        INSERT INTO user_data VALUES ($player, 'Bare', $value, $now, 0)
                            ON CONFLICT (player_id, key) DO UPDATE SET value = excluded.value, updated = excluded.updated;
                        INSERT INTO answered_requests VALUES ($player, $request, $now, '{}');
                        """;
                    save.Parameters.AddWithValue("$player", player);
                    save.Parameters.AddWithValue("$value", $"{{\"saved\":{i}}}");
                    save.Parameters.AddWithValue("$now", DateTime.UtcNow.ToString("O"));
                    save.Parameters.AddWithValue("$request", Guid.NewGuid().ToString());
                    save.ExecuteNonQuery();
                    transaction.Commit();
                }
            }
        });

        void Run(string sql)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    private sealed class SavingPlayer(HttpClient http, Uri server)
    {
        private string mTicket = "";

        public void LogIn() =>
            mTicket = Post(new IdentityLoginRequest(IdentityKind.CustomId, Guid.NewGuid().ToString(), LoginInfo.All))
                .SessionTicket;

        public void Save(string key, int times)
        {
            for (int i = 0; i < times; i++)
            {
                Post(new WriteUserDataRequest(new Dictionary<string, string> { [key] = $"{{\"saved\":{i}}}" }));
            }
        }

        private T Post<T>(IBackendRequest<T> body)
        {
            var address = new Uri(server, BackendRoute.Path + BackendRoute.OperationOf(body.GetType()));
            using var request = new HttpRequestMessage(HttpMethod.Post, address);
            request.Content = new StringContent(WireJson.Write(body));
            request.Headers.Add(BackendRoute.TicketHeader, mTicket);
            request.Headers.Add(BackendRoute.RequestIdHeader, Guid.NewGuid().ToString());
            using var response = http.Send(request);
            using var reader = new StreamReader(response.Content.ReadAsStream());
            string answer = reader.ReadToEnd();
            return response.IsSuccessStatusCode
                ? WireJson.Read<T>(answer)!
                : throw new InvalidOperationException($"The server refused a save: {answer}");
        }
    }
}
