using System.Reflection;

namespace WildQuarters.Server;

/// <summary>Makes accounts, with what every player starts with.</summary>
public static class NewPlayers
{
    private static readonly MethodInfo[] mSetUpSteps =
        [.. MarkedMethods.With<NewPlayerAttribute>().Select(found => found.Method)];

    /// <summary>The account has no name and no team, and nothing opens it yet.</summary>
    public static Player Create(Call call, string? id = null)
    {
        var player = new Player(call, id ?? Secrets.NewId());
        call.Db.Execute($"""
            INSERT INTO players (id, entity_id, created, last_login)
            VALUES ({player.Id}, {Secrets.NewId()}, {call.Now}, {call.Now})
            """);
        player.Statistics[RankType.ZuvER] = 0;
        player.Statistics[RankType.PassPoints] = 0;
        player.Inventory.GrantContents(call.Data.StartingKit, parentId: null);
        foreach (var step in mSetUpSteps)
        {
            step.Run(call, player);
        }

        return player;
    }
}
