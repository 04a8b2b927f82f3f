using WildQuarters.Driver;
using WildQuarters.Engine.Inputs;
using WildQuarters.Engine.Navigation;
using WQZoo;
using ZUVoriv;

namespace WildQuarters.Journeys;

public sealed class ClickableJourney : IDisposable
{
    private const string Pen = "PfPenSmall";
    private const string Card = "UIHabitatInfoCard";
    private const string Lit = "$PfPenSmall.ZooObjectClickable.mHighlighted";

    private const string Zebra = "PfWQZZebraGrevysFemale";
    private const string Coins = "PfBubbleCoinGenerationComplete";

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

    /// <summary>
    /// A press where a bubble was a moment ago was meant for the bubble, though it has just gone from under the finger:
    /// the kitchen behind it opens nothing, and only a press there a while later opens it.
    /// </summary>
    [Fact]
    public void APressWhereABubbleWasAMomentAgoOpensNothingBehindIt()
    {
        // The kitchen's bubble is moved down over the kitchen's own door, and then it goes.
        string door = mPlayer.Do("where PfCommissary");
        float[] from = PhotoRound.Numbers(mPlayer.Do("where PfBubbleCommissary"));
        float[] to = PhotoRound.Numbers(door);
        mPlayer.Do(FormattableString.Invariant($"set $PfBubbleCommissary.UIBubbleWidget.pScreenOffset {to[0] - from[0]};{from[1] - to[1]};0"));
        Assert.Equal(door, mPlayer.Do("where PfBubbleCommissary"));
        mPlayer.Get(GamePath.On("PfBubbleCommissary", nameof(UIBubbleWidget)).Then(nameof(UIBubbleWidget.Hide)).Call());
        mPlayer.Click(door);
        mPlayer.Wait(1);
        Assert.False(mPlayer.Sees("UIZooCommissary"), "The kitchen behind the bubble took the press.");

        mPlayer.Click(door);
        mPlayer.See("UIZooCommissary");
    }

    /// <summary>
    /// Two quick taps on an animal open its card; but when a bubble lay under the second a moment before, that tap was the
    /// bubble's and is no second tap of the animal's.
    /// </summary>
    [Fact]
    public void APressWhereABubbleWasAMomentAgoIsNoAnimalsSecondTap()
    {
        mPlayer.WelcomeFirstAnimal();
        mPlayer.DoubleClick(mPlayer.Do($"where {Zebra}"));
        mPlayer.Click("UIAnimalInfoCard/BtnClose");
        mPlayer.Wait(1);

        // The bubble's face is left round the pointer as the game reads it, which counts up from the bottom.
        string zebra = mPlayer.Do($"where {Zebra}");
        mPlayer.Click(zebra);
        Assert.True(mPlayer.Get<bool>($"${Zebra}.Animal.pAwaitsSecondTap"), "The first tap missed the zebra.");
        float[] at = PhotoRound.Numbers(mPlayer.Get($"{nameof(Handheld)}.{nameof(Handheld.Current)}.{nameof(Handheld.Current.PointerPosition)}"));
        mPlayer.Get(FormattableString.Invariant($"{nameof(WQZoo)}.{nameof(BubbleTrail)}.{nameof(BubbleTrail.Leave)}({at[0] - 30};{at[1] - 30};60;60)"));
        mPlayer.Click(zebra);
        mPlayer.Wait(1);
        Assert.False(mPlayer.Sees("UIAnimalInfoCard"), "The zebra took the press where a bubble had been as its second tap.");
    }

    /// <summary>
    /// A zebra on its way across its pen, faster than a press could wait for it to stand, is clicked where it is: the
    /// click comes while it still walks, and brings it close up. One that dashes from under the finger before the lift
    /// is pressed again where it has got to.
    /// </summary>
    [Fact]
    public void AZebraOnItsWayIsClickedWhereItIs()
    {
        mPlayer.WelcomeFirstAnimal();
        string agent = $"${Zebra}.{nameof(NavAgent)}";
        mPlayer.Do($"set {agent}.{nameof(NavAgent.TurnSpeed)} 3600");
        SendAcrossThePen(speed: 10);
        mPlayer.Wait(0.1f);
        mPlayer.Click(Zebra);
        Assert.True(mPlayer.Get<bool>($"{agent}.{nameof(NavAgent.HasPath)}"), "The click waited for the zebra to stop.");
        mPlayer.See("UIAnimalZoomHud/BtnCard");
        mPlayer.Click("BtnExitZoom");
        mPlayer.SeeGone("UIAnimalZoomHud/BtnCard");

        // Across the pen within the frames that a press is held.
        SendAcrossThePen(speed: 200);
        mPlayer.Click(Zebra);
        mPlayer.See("UIAnimalZoomHud/BtnCard");

        void SendAcrossThePen(float speed)
        {
            float[] at = PhotoRound.Numbers(mPlayer.Get($"${Zebra}.Transform.Position"));
            mPlayer.Do(FormattableString.Invariant($"set {agent}.{nameof(NavAgent.Speed)} {speed}"));
            Assert.True(mPlayer.Get<bool>(FormattableString.Invariant($"{agent}.{nameof(NavAgent.SetDestination)}({(at[0] > 0 ? -3 : 3)};0;{at[2]})")));
        }
    }

    /// <summary>
    /// An animal shut in its crate draws nothing, though its collider stands in the crate: a child sees the crate, and
    /// a press there gives the animal no tap, so the driver sees no animal until the crate is opened.
    /// </summary>
    [Fact]
    public void AZebraInItsCrateIsNotOnScreenUntilTheCrateIsOpened()
    {
        mPlayer.PlaceTheGift();
        mPlayer.Click("UIInventory/BtnClose");
        Assert.False(mPlayer.Sees(Zebra), "The zebra shut in its crate was seen.");
        Assert.False(mPlayer.CanClick(Zebra), "The zebra shut in its crate could be pressed.");
        mPlayer.OpenCrate();
        Assert.True(mPlayer.Sees(Zebra), "The zebra out of its crate was not seen.");
    }

    /// <summary>
    /// A zebra that holds up its coins or its next level stands still until they are taken, and it may stand wholly under
    /// its pen's trough bubble all the while, as it may with the view zoomed out: waiting for it to walk out is waiting
    /// for ever. A child takes the bubble over its head, puts away the cards that a new level brings, and the zebra walks
    /// out from under the trough's bubble to be clicked.
    /// </summary>
    [Theory]
    [InlineData(Coins, "ShowCoinBubbleAtCap()")]
    [InlineData("PfBubbleAnimalLevelUp", "Levels.ShowLevelUpBubble()")]
    public void AZebraStandingStillUnderItsTroughsBubbleWalksOutOnceItsBubbleIsTaken(string held, string show)
    {
        const string Trough = "PfBubbleFoodStorage";
        mPlayer.WelcomeFirstAnimal();
        mPlayer.Wheel("640,360", -4);
        mPlayer.Wait(2);
        mPlayer.Do($"set ${Zebra}.{nameof(Animal)}.{nameof(Animal.pCoinStored)} 20");
        mPlayer.Do($"set ${Zebra}.{nameof(Animal)}.{nameof(Animal.pCurrentXp)} {(held == Coins ? 0 : 100000)}");
        mPlayer.Get($"${Zebra}.{nameof(Animal)}.{show}");
        mPlayer.See(held);
        mPlayer.Wait(0.5f);
        Assert.True(mPlayer.Get<bool>($"${Zebra}.{nameof(Animal)}.{nameof(ZooCharacter.pHoldsBubble)}"), $"The zebra does not stand still for {held}.");

        // The zebra is led to the spot of its pen whose middle shows under the trough's bubble.
        float[] middle = PhotoRound.Numbers(mPlayer.Do($"where {Zebra}"));
        float[] feet = PixelOfFeet();
        mPlayer.Do($"set ${Pen}.{nameof(Habitat)}.{nameof(Habitat.pFoodStore)} 0");
        mPlayer.Get(GamePath.On(Pen, nameof(Habitat)).Then(nameof(Habitat.ShowFoodStorageBubble)).Call());
        mPlayer.See(Trough);
        mPlayer.Wait(0.5f);
        float[] trough = PhotoRound.Numbers(mPlayer.Do($"where {Trough}"));
        float[] spot = PhotoRound.Numbers(mPlayer.GroundAt(trough[0] - middle[0] + feet[0], trough[1] - middle[1] + feet[1]).TrimStart('@'));
        mPlayer.Get(FormattableString.Invariant($"${Zebra}.{nameof(NavAgent)}.{nameof(NavAgent.Warp)}({spot[0]};0;{spot[2]})"));
        mPlayer.Wait(1);
        Assert.False(mPlayer.CanClick(Zebra), $"The trough's bubble at {trough[0]},{trough[1]} does not hide the zebra, whose middle was {middle[0] - feet[0]},{middle[1] - feet[1]} from its feet: {mPlayer.Do("list")}");
        Assert.True(mPlayer.CanClick(held), $"The zebra's {held} is hidden too.");

        // Waiting for the zebra to walk out takes the bubble it stands still for, as it would one that came while it waited.
        int coins = mPlayer.Coins;
        mPlayer.AwaitInTheOpen(Zebra);
        mPlayer.Click(Zebra);
        mPlayer.See("UIAnimalZoomHud/BtnCard");
        Assert.True(mPlayer.Coins > coins, $"The zebra's coins were not taken with {held}.");

        float[] PixelOfFeet()
        {
            float[] at = PhotoRound.Numbers(mPlayer.Get($"${Zebra}.Transform.Position"));
            return PhotoRound.Numbers(mPlayer.Do(FormattableString.Invariant($"where @{at[0]},0,{at[2]}")));
        }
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

    /// <summary>
    /// Place over bare ground shows but takes no press: the screen's list marks it, and the step that waits in vain for
    /// what the press would have brought says that the press went to a switched-off button.
    /// </summary>
    [Fact]
    public void APressOfASwitchedOffButtonIsNamedWhenTheNextStepFails()
    {
        mPlayer.GrantRank(2610);
        mPlayer.GrantBalance("ZC", 5000);
        mPlayer.Click("UIZuvERRankUp/BtnOK");
        mPlayer.Click("BtnStore");
        mPlayer.Click("UIStore/Animals");
        mPlayer.Drag("UIStore/'Meerkat'", "@-20,0,8", 1);
        Assert.Matches(@"BtnPlace at \d+,\d+ \(switched off\)", mPlayer.Do("list"));

        mPlayer.Click("UIZooObjectTransformTool/BtnPlace");
        var failure = Assert.Throws<JourneyException>(() => mPlayer.See("BtnAccept", 2));
        Assert.Contains("BtnPlace was switched off when the last click pressed it.", failure.Message);

        // Once the meerkat is dropped in its pen, Place takes the press, and nothing is said of it.
        mPlayer.Drag("PfWQZMeerkat*", "@0,0,6", 1);
        Assert.DoesNotMatch(@"BtnPlace at \d+,\d+ \(switched off\)", mPlayer.Do("list"));
        mPlayer.Click("UIZooObjectTransformTool/BtnPlace");
        mPlayer.See("BtnAccept");
    }
}
