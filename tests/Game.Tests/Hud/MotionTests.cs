/*
 * Checks interface motion over simulated time: a folding list, a card flip and the reward bursts.
 * Each test opens a small layout, advances time with Run and compares what was written to Heard.
 * AssertHeard also uses up what it has checked, so a following call without arguments means that
 * nothing new has happened since. The burst tests share the layer made by OpenRewardLayer.
 */
using WildQuarters.Game.Tests.Screens;
using WQZoo;
using WQZoo.ParticleSystemManager;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Hud;

public sealed class MotionTests : UITest
{
    [Fact]
    public void AFoldedListLeavesItsWindowAndComesBackClickable()
    {
        Listen(Open<UI>("""

            Subject:
              extends: TestScreen
              children:
                List:
                  rect: { anchor: bottom-left, size: [100, 300] }
                  components: { CanvasGroup: {}, VerticalCollapsingGroup: { Spacing: 10 } }
                  children: { First: { use: TestWidget }, Second: { use: TestWidget } }
            """));
        var list = Find<VerticalCollapsingGroup>("List");
        // Taken while the list is still open, so the later click at this point also proves that
        // Second came back to its old place.
        Vector2 stacked = CenterOf(Widget("Second"));

        list.pCollapsed = true;
        Run(1);
        // Folded, both rows share one centre, and the click that follows reaches neither of them.
        Assert.Equal([360, 360], [CenterOf(Widget("First")).Y, CenterOf(Widget("Second")).Y]);
        Click("Second");
        AssertHeard();

        list.pCollapsed = false;
        Run(1);
        Click(stacked);
        AssertHeard("click Second");
    }

    /// <summary>At speed 1 the card closes in a second and opens in the next; a new turn starts again from full width.</summary>
    [Theory]
    [InlineData(4, false, 0.5)]
    [InlineData(1, true, 2)]
    public void ACardIsEdgeOnOnceAndThenWholeAgain(float speed, bool toBack, float seconds)
    {
        var flip = Open<FFCPageFlip>($"\nSubject: {{ components: {{ FFCPageFlip: {{ m_Target: $self, m_Speed: {speed} }} }} }}");
        flip.HalfFlipCompleted += toBack => Heard.Add($"half {toBack} {flip.Transform.LocalScale.X}");
        flip.FlipCompleted += toBack => Heard.Add($"whole {toBack} {flip.Transform.LocalScale.X}");
        flip.Execute(toBack);
        Run(seconds * 0.2f);
        // Restarting after a fifth of the turn discards that progress. Counted from here, 0.45 of
        // the turn is silent, the half comes by 0.55, 0.9 is silent again and the whole comes by
        // 1.1. Without the restart the half would be due at 0.3 and break the first silence. A
        // full turn lasts 2 / speed seconds, so speed 4 takes 0.5.
        flip.Execute(toBack);
        Run(seconds * 0.45f);
        AssertHeard();
        Run(seconds * 0.1f);
        AssertHeard($"half {toBack} 0");
        Run(seconds * 0.35f);
        AssertHeard();
        Run(seconds * 0.2f);
        AssertHeard($"whole {toBack} 1");
        Run(seconds);
        // A further full turn of silence shows that the flip doesn't repeat or report its end
        // twice.
        AssertHeard();
    }

    [Theory]
    [InlineData(RewardType.ZC, 5, true)]
    [InlineData(RewardType.CC, 500, true)]
    [InlineData(RewardType.ZC, 0, false)]
    [InlineData(RewardType.Item, 5, false)]
    public void ABurstEndsOnceAndLeavesNothingBehind(RewardType type, int amount, bool plays)
    {
        var particles = OpenRewardLayer();
        particles.InitParticleWithCount(type, new Vector3(600, 300, 0), () => Heard.Add("done"), worldSpace: false, amount);
        Run(0.2f);
        // With no particle system the left side is null, and null > 1 is false, so a burst that
        // was never made counts as not playing.
        Assert.Equal(plays, particles.GetComponentInChildren<ParticleSystem>()?.Particles.Length > 1);
        Run(2);
        // The callback belongs to a burst that plays: a zero amount or an Item reward doesn't call
        // it, so a caller can't rely on it to continue.
        AssertHeard(plays ? ["done"] : []);
        // The two children left are the layout's own Amount and Coins; anything the burst added
        // must be gone.
        Assert.Equal(2, particles.Transform.ChildCount);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(10, 5)]
    [InlineData(11, 15)]
    [InlineData(100, 15)]
    [InlineData(101, 10)]
    [InlineData(-1, 10)]
    public void AnAmountBurstsWithTheParticlesOfItsRange(int amount, float particles)
    {
        var burst = new WQZoo.RewardImage.BurstParticleData
        {
            _BurstRange = [new() { _MinMax = new(0, 10), _ParticleCount = 5 }, new() { _MinMax = new(11, 100), _ParticleCount = 15 }],
        };
        // Both ends of a range belong to it, so 10 still gives 5 particles and 11 already 15.
        // Amounts outside every range, such as 101 or -1, give 10.
        Assert.Equal(particles, burst.GetParticleCount(amount));
    }

    [Fact]
    public void AnAmountStaysOffADialogThatOpensOverIt()
    {
        var particles = OpenRewardLayer();
        const string Dialog = """

            Subject:
              extends: TestScreen
            """;
        UI below = Open<UI>(Dialog);
        // The dialog below is exclusive before the burst starts, so the burst counts as belonging
        // to it and stays visible until a later dialog takes over.
        below.SetExclusive();
        particles.InitParticleWithCount(RewardType.ZC, new Vector3(600, 300, 0), null, worldSpace: false, 12);
        // The amount is found by its text, and Single also requires that just one widget shows 12.
        UIWidget amount = particles.GetComponentsInChildren<UIWidget>().Single(widget => widget.pText == "12");
        ParticleSystem burst = particles.GetComponentInChildren<ParticleSystem>()!;
        Run(0.1f);
        (bool, bool) overItsOwnDialog = (amount.pVisible, burst.Enabled);

        UI over = Open<UI>(Dialog);
        over.SetExclusive();
        Run(0.1f);
        (bool, bool) overALaterDialog = (amount.pVisible, burst.Enabled);
        over.RemoveExclusive();
        Run(0.1f);

        Assert.Equal(
            [(true, true), (false, false), (true, true)], [overItsOwnDialog, overALaterDialog, (amount.pVisible, burst.Enabled)]);
    }

    /// <summary>
    /// The container is the layer itself, so whatever a burst adds becomes its direct child and
    /// shows up in ChildCount. Only ZC has a target here; CC bursts have to play without one.
    /// </summary>
    private ParticleManager OpenRewardLayer() => Open<ParticleManager>("""

        Subject:
          extends: TestScreen
          components:
            ParticleManager: { replaces: UI, m_Container: $self, m_AmountText: $Amount, m_ParticleTarget: [[ZC, $Coins]] }
          children: { Amount: { use: TestWidget, active: false }, Coins: { use: TestWidget } }
        """);
}
