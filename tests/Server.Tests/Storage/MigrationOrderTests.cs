using WildQuarters.Dev.Soak;

namespace WildQuarters.Server.Tests;

/// <summary>Databases that shipped servers left, each brought up to date as a new one is made.</summary>
public sealed class MigrationOrderTests : IDisposable
{
    /// <summary>Every migration that has shipped, in its order. A new one is added here once it has shipped.</summary>
    private static readonly string[] Shipped =
    [
        "001_accounts.sql", "002_players.sql", "004_orders.sql", "005_web_services.sql", "006_profile_answers.sql",
        "007_receipts.sql", "008_web_items.sql", "020_friends.sql", "021_mail.sql", "030_contributions.sql",
        "040_analytics.sql", "050_display_names.sql", "051_friend_asks.sql", "060_family_accounts.sql", "070_raised_pets.sql",
        "080_web_images.sql", "081_web_rooms.sql", "090_avatars.sql", "091_family_recovery.sql", "092_signed_call_memory.sql",
        "093_child_sign_ins.sql", "094_recovered_passwords.sql", "095_display_name_keys.sql",
        "096_child_sessions_of_readable_answers.sql",
    ];

    private readonly string mFolder = Directory.CreateTempSubdirectory("wq-migrations-").FullName;

    public static TheoryData<string> States => [.. ShippedDatabase.States.Keys];

    public void Dispose() => Directory.Delete(mFolder, recursive: true);

    /// <summary>
    /// A database that any shipped server left applies just what it lacks, each once, so that what it had applied and
    /// what it applies now come in the order a new database applies them all, and it ends with a new one's schema.
    /// </summary>
    [Theory]
    [MemberData(nameof(States))]
    public void EveryShippedStateEndsAsANewDatabaseInTheSameOrder(string state)
    {
        string made = Path.Combine(mFolder, "new");
        string old = Path.Combine(mFolder, "old");
        using (Database.Open(made))
        {
        }

        ShippedDatabase.Make(old, state);
        string[] had = [.. ShippedDatabase.States[state].Select(NameNow)];
        using (var upgraded = Database.Open(old))
        {
            Assert.Equal(Migrations.All, [.. had, .. upgraded.Upgraded]);
        }

        using (var again = Database.Open(old))
        {
            Assert.Empty(again.Upgraded);
        }

        Assert.Equal(Schema(made), Schema(old));
    }

    /// <summary>A migration written after others had shipped is numbered after them, or a new database would apply it first.</summary>
    [Fact]
    public void AMigrationSortsAfterEveryOneThatShippedBeforeIt() =>
        Assert.Equal(Shipped, Migrations.All.Take(Shipped.Length));

    private static string NameNow(string name) =>
        Migrations.Renumbered.FirstOrDefault(renamed => renamed.Former == name).Now ?? name;

    private static List<string> Schema(string folder)
    {
        using var connection = ShippedDatabase.Open(folder);
        return ShippedDatabase.Schema(connection);
    }
}
