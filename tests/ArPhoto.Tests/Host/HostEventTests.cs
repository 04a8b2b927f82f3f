namespace WildQuarters.ArPhoto.Tests;

/// <summary>The host's events are the mode's own, passed on by number.</summary>
public sealed class HostEventTests
{
    [Fact]
    public void TheHostAndTheModeNumberEveryEventAlike()
    {
        Assert.Equal(Named<GameApiImpl.GameEvent>(), Named<GameAPI.GameEvent>());
    }

    private static List<(string, int)> Named<T>() where T : struct, Enum =>
        [.. Enum.GetValues<T>().Select(value => (value.ToString(), Convert.ToInt32(value)))];
}
