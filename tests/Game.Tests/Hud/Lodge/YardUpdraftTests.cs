/*
 * Runs a keeper through 240 steps inside an updraft and records the greatest height reached as
 * well as the last one.
 */
using WildQuarters.Game.Tests.Framework.Avatar;
using WildQuarters.Game.Tests.WebServices;
using WQZoo.Lodge;
using ZUVoriv.Avatar;

namespace WildQuarters.Game.Tests.Hud.Lodge;

public sealed class YardUpdraftTests : WebTest
{
    public YardUpdraftTests() => UseGameData("");

    [Fact]
    public void TheWindLiftsAKeeperStandingInItToItsTopWhereItBobsOffItsFeet()
    {
        AvatarController keeper = KeeperFixture.Make(Vector3.Zero);
        var wind = new SceneObject("Updraft");
        // The trigger spans heights 0 to 30, far above _Top, so the keeper must be held near 10 by
        // the updraft and not by the column ending.
        BoxCollider column = wind.AddComponent<BoxCollider>();
        (column.IsTrigger, column.Size, column.Center) = (true, new Vector3(1.8f, 30, 1.8f), new Vector3(0, 15, 0));
        wind.AddComponent<YardUpdraft>()._Top = 10;

        float highest = 0;
        for (int i = 0; i < 240; i++)
        {
            Step();
            highest = MathF.Max(highest, keeper.Transform.Position.Y);
        }

        Assert.InRange(highest, 9, 12);
        // The last height may be lower than the peak allows, because the keeper is still bobbing
        // when the loop stops.
        Assert.InRange(keeper.Transform.Position.Y, 7, 12);
        Assert.Equal(AvatarState.FALLING, keeper.mState);
        Assert.True(keeper.AboveGlideModeHeight(), "Inside the column the lawn is still the ground below.");
    }
}
