/*
 * Measures how long a default avatar takes to build and what changing its top allocates, using
 * bundles read from the local content folder. The first build loads the parts and must be ready
 * before the timed builds, which would otherwise include loading.
 */
using WildQuarters.App;
using ZUVoriv.Avatar;
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.User;

namespace WildQuarters.Dev.Benchmarks;

/// <summary>
/// A keeper dressed from its record, its parts' bundles already loaded: building one costs at most three frames' worth
/// of work at 60 Hz, and dressing it again in another top allocates nothing.
/// </summary>
internal sealed class AvatarBuildBenchmark : IBenchmark
{
    private const float Frame = 1 / 60f;

    public IEnumerable<Figure> Measure()
    {
        using var world = new ScratchWorld(withContent: true);
        string root = new Uri(Path.Combine(Installation.ContentFolder, "web", "bundles")).AbsoluteUri;
        ProductConfig.Adopt(new ProductConfig { RootURL = [root], DataURL = [root + "/data"] });
        AvatarData record = AvatarData.CreateDefault(Gender.Female);
        AvatarData.InstanceInfo first = Build(record);
        // The count of 600 bounds the wait; an avatar still not ready then gives 0 in the next
        // figure, which needs 1.
        for (int i = 0; i < 600 && !(first.pIsReady && !ResourceManager.IsLoading()); i++)
        {
            MainThread.AwaitAnswer(TimeSpan.FromMilliseconds(5));
            world.Step();
        }

        yield return new Figure("avatar-build-ready", first.pIsReady ? 1 : 0, 1, IsLeast: true);
        double build = Meter.Seconds(() => EngineObject.Destroy(Build(record).mAvatar), runs: 21);
        // Seconds over the length of a frame: 0.025 s gives 1.5 frames.
        yield return new Figure("avatar-build-over-frame", build / Frame, Limit: 3);

        AvatarDataPart torso = record.FindPartOfType("Torso")!;
        Shader? diffuse = Shader.Find(AvatarData.pShaderSettings.SHADER_DIFFUSE);
        string[] tops = ["avatar/KeeperHoodie", "avatar/KeeperShirtZoo"];
        int turn = 0;
        void Redress()
        {
            // The lowest bit of turn alternates between the two tops, so each call makes a real
            // change.
            torso.Geometries![0] = tops[turn++ & 1];
            first.UpdateAvatarPart(torso, diffuse, null);
        }

        // One change goes unmeasured, so that first-time allocations stay out of the figure.
        Redress();
        yield return new Figure("avatar-redress-garbage-bytes", Meter.BytesAllocated(Redress), Limit: 0);
    }

    private static AvatarData.InstanceInfo Build(AvatarData record)
    {
        var info = new AvatarData.InstanceInfo { mAvatar = EngineObject.Instantiate(Bundle.BuiltIn.Get<SceneObject>("AvatarBody")!) };
        AvatarData.Load(info, record);
        return info;
    }
}
