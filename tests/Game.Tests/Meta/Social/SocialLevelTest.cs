using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Meta.Social;

/// <summary>
/// The world watch's level, which holds the social screen's texts and dialogs, against the real server, with another
/// keeper named Ada on it.
/// </summary>
public abstract class SocialLevelTest : ZooScreenTest
{
    protected SocialLevelTest()
        : base(null)
    {
        LogIn();
        Other = PlayerInfo.pPlayerId;
        Server.Transact(call => call.Db.Execute($"UPDATE players SET display_name = 'Ada' WHERE id = {Other}"));
        LogIn();
        LoadGameBundle("scene/worldwatch");
        Levels.Load("WorldWatch");
        Step(5);
        Settle();
    }

    protected string Other { get; }

    /// <summary>The words on a part of a screen, whose label is the part itself or lies just under it.</summary>
    protected static Label Words(Component owner, string part) => owner.GetComponentsInChildren<Label>(includeInactive: true)
        .First(label => label.Name == part || label.Transform.Parent?.Name == part);

    /// <summary>Sets how one keeper stands to the other: 0 none, 1 friends, 2 asked, 4 blocked.</summary>
    protected void Relate(string player, string other, int kind) => Server.Transact(call =>
        call.Db.Execute($"REPLACE INTO relations VALUES ({player}, {other}, {kind}, {call.Now}, 0)"));
}
