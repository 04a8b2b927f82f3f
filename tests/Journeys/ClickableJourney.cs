using WildQuarters.Driver;

namespace WildQuarters.Journeys;

public sealed class ClickableJourney : IDisposable
{
    private const string Pen = "PfPenSmall";
    private const string Card = "UIHabitatInfoCard";
    private const string Lit = "$PfPenSmall.ZooObjectClickable.mHighlighted";

    private readonly Player mPlayer = new();

    public ClickableJourney() => mPlayer.ArriveAsNewPlayer();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void AHabitatLightsUpWhilePressedAndOpensOnlyOnAClick()
    {
        mPlayer.Do($"press {Pen}");
        Assert.True(mPlayer.Get<bool>(Lit));
        mPlayer.Do("release");
        mPlayer.See(Card);
        Assert.False(mPlayer.Get<bool>(Lit));
        mPlayer.Key("Escape");
        mPlayer.SeeGone(Card);

        // A press that wanders off is a look around, not a choice.
        mPlayer.Do($"press {Pen}");
        mPlayer.Do("move 640,690");
        mPlayer.Do("release");
        mPlayer.Wait(1);
        Assert.False(mPlayer.Sees(Card));

        mPlayer.Click(Pen);
        mPlayer.See(Card);
        mPlayer.Key("Escape");
        mPlayer.SeeGone(Card);
    }

    [Fact]
    public void WhileSomethingIsBeingPlacedTheRestOfTheZooIgnoresClicks()
    {
        mPlayer.Click("BtnStore");
        mPlayer.Click("Items/'Small Pen'");
        mPlayer.Click("BtnRemove");
        mPlayer.Drag("Items/'Small Pen'", "470,170");
        mPlayer.Click("PfCommissary");
        mPlayer.Wait(1);
        Assert.False(mPlayer.Sees("UIZooCommissary"));

        mPlayer.Click("UIZooObjectTransformTool/BtnRemove");
        mPlayer.Click("UIStore/BtnClose");
        mPlayer.Click("PfCommissary");
        mPlayer.See("UIZooCommissary");
    }
}
