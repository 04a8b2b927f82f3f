/*
 * Steps a currency counter and a rank bar by hand over two plain widgets, checking both the values
 * passed on the way and the exact end.
 */
using WildQuarters.Game.Tests.Screens;
using WQZoo;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Hud;

public sealed class CounterTests : UITest
{
    public CounterTests() => Open<UI>("""

        Subject:
          extends: TestScreen
          children:
            Number: { use: TestWidget }
            Bar: { rect: {}, components: { Image: {}, UIProgressBar: { _FillImage: $self } } }
        """);

    [Theory]
    [InlineData(400, 1000, "1,000")]
    [InlineData(2_000_000, 7, "7")]
    public void ACounterTakesAboutASecondAndStopsExactly(int first, int second, string expected)
    {
        var counter = new CurrencyCounter(Widget("Number"), "ZC", "Coins");
        counter.CountTo(first);
        Assert.Equal(Amounts.Format(first), Widget("Number").pText);

        // The first count is shown at once; later ones run over time, up or down. After 0.9 the
        // target is not reached, and by 1.3 it stands exactly.
        counter.CountTo(second);
        counter.Step(0.9f);
        Assert.NotEqual(expected, Widget("Number").pText);
        counter.Step(0.2f);
        counter.Step(0.2f);
        Assert.Equal(expected, Widget("Number").pText);
    }

    [Fact]
    public void TheRankBarSweepsOnceForEachRankGained()
    {
        var track = new UserRankData { Thresholds = [0, 10, 20, 40], Value = 5 };
        var fill = Find<UIProgressBar>("Bar");
        var bar = new RankBar(fill, Widget("Number"));
        bar.JumpTo(track);
        track.Value = 25;
        bar.SweepTo(track);

        // The query is lazy: the bar moves only while ToList below enumerates it, so progress must
        // be read afterwards. Value 25 is rank 3, at (25 - 20) / (40 - 20) = 0.25.
        var shown = Enumerable.Range(0, 300).Select(_ =>
        {
            bar.Step(FrameTime);
            return Widget("Number").pText;
        });
        Assert.Equal(["1", "2", "3"], shown.Distinct().ToList());
        Assert.Equal(0.25f, fill.pProgress);
    }
}
