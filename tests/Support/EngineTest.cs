namespace WildQuarters.Support;

/// <summary>Gives a test a world of its own. An exception in any component fails the test.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameTime = 1 / 60f;

    private readonly string mFolder = Directory.CreateTempSubdirectory("wildquarters-").FullName;

    protected EngineTest(Func<WorldOptions, WorldOptions>? configure = null)
    {
        var options = new WorldOptions { DataFolder = mFolder, Seed = 1 };
        World = new World(configure?.Invoke(options) ?? options);
        Log.Received += Logged.Add;
    }

    protected World World { get; }

    /// <summary>All that has been logged. A test that expects an exception takes it out again.</summary>
    protected List<LogEntry> Logged { get; } = [];

    public virtual void Dispose()
    {
        World.Dispose();
        Directory.Delete(mFolder, recursive: true);
        GC.SuppressFinalize(this);
        FailOnException();
    }

    protected static T Add<T>(string name = "Object", Transform? parent = null) where T : Component, new() =>
        SceneObject.Create<Transform>(name, parent).AddComponent<T>();

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(FrameTime);
            FailOnException();
        }
    }

    protected void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Steps until the condition holds. While an answer is awaited, frames come no faster than real ones would.</summary>
    protected void RunUntil(Func<bool> condition, float seconds = 20)
    {
        for (float waited = 0; !condition(); waited += FrameTime)
        {
            if (waited > seconds)
            {
                throw new TimeoutException($"Still waiting after {seconds} s. Last logged: {Logged.LastOrDefault()?.Message}");
            }

            MainThread.AwaitAnswer(TimeSpan.FromSeconds(FrameTime));
            Step();
        }
    }

    private void FailOnException()
    {
        if (Logged.Find(entry => entry.Severity == LogSeverity.Exception) is { } failure)
        {
            Logged.Remove(failure);
            throw new InvalidOperationException(failure.Message, failure.Exception);
        }
    }
}
