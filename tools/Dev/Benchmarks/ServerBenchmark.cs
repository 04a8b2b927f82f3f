/*
 * Sets the server's pace of durable saves against plain SQLite commits, then weighs a batch save
 * in bytes. Measure starts a server on a temporary folder, logs sixteen SavingPlayers in over
 * HTTP, warms up, times their saves and lets ZooSaver send its batches. Only once the server is
 * disposed does CommitBare open the same server.db, since it needs the tables and the player rows
 * left there. Together runs the players' threads for both sides, and Rate turns elapsed time into
 * saves a second. The folder is deleted when the enumeration ends.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using WildQuarters.App;
using WildQuarters.Protocol;
using WildQuarters.Server;

namespace WildQuarters.Dev.Benchmarks;

/// <summary>
/// Sixteen players save at once, each waiting for its answer, which comes once the save is durable. The server must keep
/// up half the pace of bare SQLite commits that write the same rows to the same file with the same durability. Then one
/// player saves a zoo's animals as the game does, 24 in a batch, and the bytes that each batch allocates are counted.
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
            double served, bare, batchBytes;
            using (GameServer server = GameServer.Start(new ServerOptions
            {
                DataFolder = folder,
                ContentFolder = Installation.ContentFolder,
            }))
            {
                using var http = new HttpClient();
                var players = Enumerable.Range(0, Players).Select(_ => new SavingPlayer(http, server.Address)).ToList();
                players.ForEach(player => player.LogIn());
                // Two untimed saves each, under a key of their own, so that first connections and
                // code compiled on first use do not slow the timed run.
                Together(players, player => player.Save("Warm", 2));
                served = Rate(() => Together(players, player => player.Save("Zoo", SavesEach)));
                batchBytes = new ZooSaver(http, server).BytesPerBatch();
            }

            bare = Rate(() => CommitBare(Path.Combine(folder, "server.db")));
            yield return new Figure("server-saves-per-second", served, Limit: 0, IsLeast: true);
            yield return new Figure("bare-commits-per-second", bare, Limit: 0, IsLeast: true);
            // The two rates depend on the machine and have limits that they cannot miss; their
            // ratio is what is held to a bound. 400 saves against 700 commits a second gives 0.57
            // and passes.
            yield return new Figure("server-over-bare-commits", served / bare, Limit: 0.5, IsLeast: true);
            yield return new Figure("server-save-batch-kb", batchBytes / 1024, Limit: double.PositiveInfinity);
        }
        finally
        {
            // Pooled SQLite connections keep the database file open after they are closed, and on
            // Windows an open file would stop the folder from being deleted.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Each on a thread of its own, as each player is a game of its own, so none waits for a pooled thread.</summary>
    private static void Together<T>(List<T> players, Action<T> work)
    {
        // All threads start before the first is joined; joining each as it starts would make the
        // players save one after another.
        var threads = players.ConvertAll(player => new Thread(() => work(player)));
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
    }

    /// <summary>
    /// Divides a fixed 16 × 60 = 960 saves by the wall-clock time: 2 seconds give 480 a second.
    /// </summary>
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
        // FULL makes each commit wait until the log is synced to disk. It holds for this
        // connection only, so it must be set here whatever the server used.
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

        // The threads share one connection, which runs one transaction at a time, so the lock
        // covers each from begin to commit.
        var turn = new Lock();
        Together(players, player =>
        {
            for (int i = 0; i < SavesEach; i++)
            {
                lock (turn)
                {
                    using var transaction = connection.BeginTransaction();
                    using var save = connection.CreateCommand();
                    // The first round inserts the player's 'Bare' value and later ones update it,
                    // while each adds a new answer row: 60 commits leave one value and 60 answers
                    // for a player.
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
        /// <summary>
        /// Starts as a blank result because Post reads the ticket from it even for the login
        /// request. LogIn must run before Save, which needs the ticket that the server gave.
        /// </summary>
        public LoginResult Login { get; private set; } = new();

        public void LogIn() =>
            Login = Post(new IdentityLoginRequest(IdentityKind.CustomId, Guid.NewGuid().ToString(), LoginInfo.All));

        public void Save(string key, int times)
        {
            for (int i = 0; i < times; i++)
            {
                Post(new WriteUserDataRequest(new Dictionary<string, string> { [key] = $"{{\"saved\":{i}}}" }));
            }
        }

        /// <summary>
        /// The route comes from the body's runtime type, and T, the type of the answer, from the
        /// request's interface. Sending blocks the calling thread, so a player has one request in
        /// flight. The new request id keeps a save from passing for a repeat of an earlier one, and
        /// a refusal throws, so that it cannot count towards the rate.
        /// </summary>
        public T Post<T>(IBackendRequest<T> body)
        {
            var address = new Uri(server, BackendRoute.Path + BackendRoute.OperationOf(body.GetType()));
            using var request = new HttpRequestMessage(HttpMethod.Post, address);
            request.Content = new StringContent(WireJson.Write(body));
            request.Headers.Add(BackendRoute.TicketHeader, Login.SessionTicket);
            request.Headers.Add(BackendRoute.RequestIdHeader, Guid.NewGuid().ToString());
            using var response = http.Send(request);
            using var reader = new StreamReader(response.Content.ReadAsStream());
            string answer = reader.ReadToEnd();
            return response.IsSuccessStatusCode
                ? WireJson.Read<T>(answer)!
                : throw new InvalidOperationException($"The server refused a save: {answer}");
        }
    }

    /// <summary>
    /// Saves the animals' state as the full zoo's thirty-second save does, a batch of 24 item updates a request, and counts
    /// what the process allocates on all its threads, the client's sending included, while the batches are answered.
    /// </summary>
    private sealed class ZooSaver(HttpClient http, GameServer server)
    {
        private const int Items = 24;
        /// <summary>
        /// These batches are sent before counting starts, so that one-time allocations on the first
        /// requests stay out of the average.
        /// </summary>
        private const int Warming = 10;
        private const int Counted = 40;
        private const string Animal = "FemaleWQZZebraGrevys";

        public double BytesPerBatch()
        {
            var player = new SavingPlayer(http, server.Address);
            player.LogIn();
            var login = player.Login;
            // Grants the items through the server object, not over HTTP. ToList must stay inside
            // the callback: Select is lazy, and without it the grants would run only after
            // Transact had returned.
            var items = server.Transact(call => Enumerable.Range(0, Items).Select(index =>
            {
                var item = call.GetPlayer(login.PlayerId).Inventory.Grant(Animal)[0];
                // SD starts at State(0) and the batches carry State(1) to State(50), so each save
                // brings a new value.
                item.CustomData = new Dictionary<string, string>
                {
                    ["Name"] = $"Zebra {index}",
                    ["is"] = """{"n":"Placed","USN":"","ud":0,"SCD":"2026-03-10T09:00:29.9832134Z"}""",
                    ["uipid"] = $"{index + 9}",
                    ["SD"] = State(0),
                };
                call.GetPlayer(login.PlayerId).Inventory.Save(item);
                return item.ItemInstanceId;
            }).ToList());

            // Made beforehand, so that only their sending is counted of the client's work.
            byte[][] batches = [.. Enumerable.Range(1, Warming + Counted).Select(save => Encoding.UTF8.GetBytes(WireJson.Write(
                new FunctionRequest("ExecuteBatchedCalls", new
                {
                    request = WireJson.Write(items.Select((id, index) => new
                    {
                        index = (save * Items) + index,
                        name = "UPDATE_INVENTORY_ITEM_CUSTOM_DATA",
                        request = new
                        {
                            PlayerId = login.PlayerId,
                            ItemInstanceId = id,
                            Data = new Dictionary<string, string> { ["SD"] = State(save) },
                            KeysToRemove = (List<string>?)null,
                        },
                    })),
                }))))];
            string[] requestIds = [.. batches.Select(_ => Guid.NewGuid().ToString())];
            for (int i = 0; i < Warming; i++)
            {
                string answer = Send(batches[i], login.SessionTicket, requestIds[i]);
                // A successful status does not show that the items were saved, so the warming
                // answers are read in full: exactly 24 results, none with an error. The counted
                // answers are not parsed, as that would add to the bytes.
                if (WireJson.Read<FunctionAnswer>(answer)?.Result?["response"] is not JsonArray { Count: Items } saved
                    || saved.Any(call => call?["error"] != null))
                {
                    throw new InvalidOperationException($"The server did not save every item: {answer}");
                }
            }

            long before = GC.GetTotalAllocatedBytes(precise: true);
            for (int i = Warming; i < batches.Length; i++)
            {
                Send(batches[i], login.SessionTicket, requestIds[i]);
            }

            // 20,480,000 bytes over the 40 counted batches give 512,000 a batch, which Measure
            // reports as 500 KB.
            return (double)(GC.GetTotalAllocatedBytes(precise: true) - before) / Counted;
        }

        /// <summary>
        /// Only xp and ud move with the save: save 0 gives 0.28 and 1773133236, save 10 gives about
        /// 0.38 and 1773133536. The doubled dollar sign lets single braces stand as JSON.
        /// </summary>
        private static string State(int save) =>
            $$"""{"w":80,"hu":100,"co":40,"al":1,"xp":{{0.28 + (save / 100.0)}},"cs":0.22,"ud":"{{1773133236 + (save * 30)}}"}""";

        /// <summary>
        /// Takes finished bytes and returns the answer as text, unlike SavingPlayer.Post, so that
        /// the client neither writes nor reads JSON while bytes are counted.
        /// </summary>
        private string Send(byte[] body, string ticket, string requestId)
        {
            var address = new Uri(server.Address, BackendRoute.Path + BackendRoute.OperationOf(typeof(FunctionRequest)));
            using var request = new HttpRequestMessage(HttpMethod.Post, address);
            request.Content = new ByteArrayContent(body);
            request.Headers.Add(BackendRoute.TicketHeader, ticket);
            request.Headers.Add(BackendRoute.RequestIdHeader, requestId);
            using var response = http.Send(request);
            using var reader = new StreamReader(response.Content.ReadAsStream());
            string answer = reader.ReadToEnd();
            return response.IsSuccessStatusCode
                ? answer
                : throw new InvalidOperationException($"The server refused a batch of saves: {answer}");
        }
    }
}
