using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;

namespace WildQuarters.Game.Tests.Meta.Rewards;

/// <summary>The zoo's own level, with its HUD's reward screens, against the real server and the game's data.</summary>
public abstract class ZooLevelTest : ZooScreenTest
{
    protected ZooLevelTest()
        : base(null)
    {
        LogIn();
        LoadGameBundle("scene/wqzoo");
        Levels.Load("WQZoo");
        Add<AdManager>("AdManager");
        Step(5);
        Settle();
    }
}
