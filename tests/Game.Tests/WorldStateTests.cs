using ZUVoriv.Audio;
using ZUVoriv.Input;
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.Service;
using ZUVoriv.Startup;

namespace WildQuarters.Game.Tests;

public class WorldStateTests : GameTest
{
    /// <summary>
    /// What the managers remember belongs to the world that wrote it: a world started after another finds the built-in
    /// values again, with nothing put back by hand in between.
    /// </summary>
    [Fact]
    public void ANewWorldFindsTheManagersAsBuiltAndNotAsTheLastWorldLeftThem()
    {
        string ownContent = WebService.mContentURL;
        WebService.SetToken("A-Token");
        WebService.mContentURL = "http://elsewhere.test/";
        _ = WebService.Ticks;
        ProductConfig.pToken = "child";
        ProductStartup.pState = ProductStartup.State.READY;
        ResourceManager.pDefaultBucketID = "bucket";
        SoundChannel.pGlobalVolume = 0.25f;
        ObjectClickable.pGlobalActive = false;
        VTDebug._Level = 100;
        var gestures = new List<string>();
        TouchManager.OnGestureEvent += gestures.Add;
        Assert.Equal("a-token", WebService.mUserToken);

        World.Dispose();
        using var next = new World(World.Options with { DeviceClock = new StoppedClock(Stopped) });

        Assert.Equal(Guid.Empty.ToString(), WebService.mUserToken);
        Assert.Equal(ownContent, WebService.mContentURL);
        Assert.Equal(Stopped.UtcTicks, WebService.Ticks);
        Assert.Equal("", ProductConfig.pToken);
        Assert.Equal(ProductStartup.State.UNINITIALIZED, ProductStartup.pState);
        Assert.Null(ResourceManager.pDefaultBucketID);
        Assert.Equal(1, SoundChannel.pGlobalVolume);
        Assert.True(ObjectClickable.pGlobalActive);
        Assert.Equal(0, VTDebug._Level);
        TouchManager.OnGesture("pinch");
        Assert.Empty(gestures);
    }

    /// <summary>A device clock far behind the first world's, so that a counter carried over would read ahead of it.</summary>
    private static readonly DateTimeOffset Stopped = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
