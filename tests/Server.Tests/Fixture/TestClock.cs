namespace WildQuarters.Server.Tests;

/// <summary>A clock that moves only when told to.</summary>
public sealed class TestClock : TimeProvider
{
    public DateTime Now { get; set; } = new(2030, 3, 4, 12, 0, 0, DateTimeKind.Utc);

    public override DateTimeOffset GetUtcNow() => Now;
}
