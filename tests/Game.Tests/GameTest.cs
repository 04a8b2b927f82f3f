using WildQuarters.Platform.Devices;

namespace WildQuarters.Game.Tests;

/// <summary>A test of game code: it starts with a world of its own and with every static field as in a new process.</summary>
public abstract class GameTest : EngineTest
{
    private static readonly StaticState Statics = new(typeof(VTDebug).Assembly, typeof(Device).Assembly);

    protected GameTest(Func<WorldOptions, WorldOptions>? configure = null) : base(configure) => Statics.Reset();

    /// <summary>The texts logged so far with one severity. <see cref="VTDebug"/> is silent until its level is raised.</summary>
    protected string[] Messages(LogSeverity severity) =>
        [.. Logged.Where(entry => entry.Severity == severity).Select(entry => entry.Message)];
}
