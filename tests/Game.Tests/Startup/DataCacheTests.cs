using ZUVoriv;

namespace WildQuarters.Game.Tests.Startup;

public class DataCacheTests
{
    /// <summary>A key is found only with a value of the type asked for, or a stored nothing; never with another type.</summary>
    [Theory]
    [InlineData("text", true, "text")]
    [InlineData(null, true, null)]
    [InlineData(7, false, null)]
    public void AKeyIsFoundOnlyWithTheTypeAskedFor(object? stored, bool found, string? read)
    {
        string key = $"cache-test-{Guid.NewGuid()}";
        DataCache.Set(key, stored);

        Assert.Equal((found, read), (DataCache.Get(key, out string? value), value));
        Assert.Equal((false, null), (DataCache.Get($"{key}-absent", out string? absent), absent));
        Assert.True(DataCache.Remove(key));
    }
}
