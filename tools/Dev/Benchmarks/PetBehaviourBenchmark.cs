using WildQuarters.App;
using ZUVoriv.AI;
using ZUVoriv.Pet;

namespace WildQuarters.Dev.Benchmarks;

/// <summary>
/// The owl's behaviour tree and its walking while it keeps up with a keeper who walks round the yard and stops: a frame
/// of the whole world, the owl seen by a camera and so posed, must cost at most 10 microseconds, and allocate nothing once
/// the pet has settled.
/// </summary>
internal sealed class PetBehaviourBenchmark : IBenchmark
{
    private const float Frame = 1 / 60f;

    // A frame of the yard with the owl about, in microseconds: a little above what it costs on a quiet machine.
    private const double PetFrameMicroseconds = 10;

    public IEnumerable<Figure> Measure()
    {
        using var world = new ScratchWorld(withContent: true);
        var yard = new SceneObject("Yard").AddComponent<NavSurface>();
        yard.Size = new Vector2(60, 60);
        yard.Rebuild();
        var ground = new SceneObject("Ground").AddComponent<BoxCollider>();
        (ground.Size, ground.Transform.Position) = (new Vector3(60, 0.2f, 60), new Vector3(0, -0.1f, 0));

        // A camera over the yard, as the lodge has, so that the owl is posed each frame as it is when it is seen.
        var eye = new SceneObject("Eye");
        eye.Transform.SetPose(new Vector3(0, 40, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
        eye.AddComponent<Camera>().FarClip = 200;
        eye.Tag = Camera.MainTag;

        Transform keeper = new SceneObject("Keeper").Transform;
        SanctuaryPet pet = EngineObject.Instantiate(PetTemplate()).GetComponent<SanctuaryPet>()!;
        pet.SetAvatar(keeper, false, true);
        pet.AIActor!.SetState(AISanctuaryPetFSM.NORMAL);

        float time = 0;
        world.Step(120);
        int followed = 0;
        int seen = 0;
        SkinnedRenderer[] bodies = pet.GetComponentsInChildren<SkinnedRenderer>();
        double seconds = Meter.Seconds(Walk, runs: 601);
        double garbage = Meter.BytesAllocated(Walk, runs: 601);
        yield return new Figure("pet-behaviour-us", seconds * 1e6, Limit: PetFrameMicroseconds);
        yield return new Figure("pet-behaviour-garbage-bytes", garbage, Limit: 0);
        yield return new Figure("pet-behaviour-follows", followed, Limit: 1, IsLeast: true);
        yield return new Figure("pet-behaviour-seen", seen, Limit: 1, IsLeast: true);

        // Eight seconds of walking a circle, then eight standing still, round and round.
        void Walk()
        {
            time += Frame;
            if (time % 16 < 8)
            {
                (float sin, float cos) = MathF.SinCos(time * 0.3f);
                keeper.Position = new Vector3(cos * 12, 0, sin * 12);
            }

            world.Step();
            seen += bodies.Any(body => body.IsVisible) ? 1 : 0;
            followed += pet.AIActor.mFSMCharacter?.mStates?[0] is AIBehavior_Arbiter { mBestBehavior.Name: "Follow" } ? 1 : 0;
        }
    }

    private static SceneObject PetTemplate()
    {
        string bundles = Path.Combine(Installation.ContentFolder, "web", "bundles");
        Bundle pets = Bundle.Load(File.ReadAllBytes(Path.Combine(bundles, "data", "pets")));
        return pets.Get<SceneObject>("PfEagleOwlAdultFemale")!;
    }
}
