/*
 * Gives a World a temporary data folder and a fixed seed, and removes the folder on disposal.
 */
using WildQuarters.App;

namespace WildQuarters.Dev;

/// <summary>A world that knows the game's types and leaves nothing behind.</summary>
internal sealed class ScratchWorld : IDisposable
{
    private readonly DirectoryInfo mFolder = Directory.CreateTempSubdirectory("wildquarters-");

    public ScratchWorld(bool withContent = false)
    {
        // Blocks until the types are in, as a constructor cannot await.
        Installation.IncludeGameTypes().GetAwaiter().GetResult();
        World = new World(new WorldOptions
        {
            DataFolder = mFolder.FullName,
            ContentFolder = withContent ? Installation.ContentFolder : null,
            Seed = 1,
        });
    }

    public World World { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(1 / 60f);
        }
    }

    public void Dispose()
    {
        // The world goes first, since its data folder is the one deleted next.
        World.Dispose();
        mFolder.Delete(recursive: true);
    }
}
