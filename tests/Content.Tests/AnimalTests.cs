/*
 * Spawns animals from the built-in bundle and checks their poses and their animator transitions.
 * The pose test puts the animator straight into a state and measures the baked skin. The two
 * transition tests instead set parameters and triggers, then wait with RunUntil for the expected
 * state.
 */
namespace WildQuarters.Content.Tests;

public sealed class AnimalTests() : EngineTest(options => options with { ContentFolder = GameContent })
{
    // An asset counts as an animal if the bundle also holds an EatIn asset under its name. The
    // query is lazy, so enumerating it twice would spawn a second set.
    private static IEnumerable<SceneObject> Animals =>
        Bundle.BuiltIn.AssetNames.Where(name => Bundle.BuiltIn.Contains($"{name}.EatIn")).Select(Spawn);

    [Fact]
    public void EveryAnimalKeepsItsFeetOnTheGroundAndItsHeadAboveIt()
    {
        List<string> faults = [];
        List<SceneObject> animals = [.. Animals];
        foreach (SceneObject animal in animals)
        {
            foreach (string state in new[] { "Stand", "Walk", "Rest", "Eat" })
            {
                Animator animator = animal.GetComponent<Animator>()!;
                animator.Play(state, progress: 0.75f);
                // Zero seconds applies the pose at three quarters of the state without moving past
                // it.
                animator.Evaluate(0);
                Bounds posed = animal.GetComponent<SkinnedRenderer>()!.Bake().Bounds;
                // Relative to the diagonal of the bounds, so one limit suits small and large
                // animals: with a diagonal of 2, the lowest point may lie from 0.1 below ground to
                // 0.02 above.
                float gap = posed.Min.Y / posed.Size.Length();
                if (gap is > 0.01f or < -0.05f)
                {
                    faults.Add($"{animal.Name} {state} {gap:0.00}");
                }
            }
        }

        // Two animals per species; the count also keeps an empty list from passing unnoticed.
        Assert.Equal(SpeciesIds.Count * 2, animals.Count);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData("FeedStart", "Eat", "FeedEnd")]
    [InlineData("FightStart", "Fight", "FightEnd")]
    [InlineData("FlyStart", "Fly", "FlyEnd")]
    public void ASpecialStateCanBeEnteredFromAnyMovementAndLeftAgain(string begin, string state, string end)
    {
        Animator animator = Spawn("WQZEagleBaldMale").GetComponent<Animator>()!;
        (int, bool, string)[] movements = [(0, false, "Rest"), (1, false, "Stand"), (2, false, "Walk"), (2, true, "Run")];
        foreach ((int movement, bool running, string plain) in movements)
        {
            animator.SetInt("Movement", movement);
            animator.SetBool("Running", running);
            // Settles in the plain state first, so the trigger is known to start from it.
            RunUntil(() => animator.CurrentState().Is(plain), seconds: 2);
            animator.SetTrigger(begin);
            RunUntil(() => animator.CurrentState().Is(state), seconds: 2);
            animator.SetTrigger(end);
            RunUntil(() => animator.CurrentState().Is(plain), seconds: 2);
        }
    }

    [Fact]
    public void AFidgetIsTheChosenOneAndEndsByItself()
    {
        Animator animator = Spawn("WQZKoalaFemale").GetComponent<Animator>()!;
        animator.SetInt("NextIdle", 2);
        animator.SetTrigger("StartIdleAnimation");

        RunUntil(() => animator.CurrentState().Is("Frolic"), seconds: 1);
        // No trigger is set for this, so the fidget has to lead back to Stand unaided.
        RunUntil(() => animator.CurrentState().Is("Stand"), seconds: 3);
    }

    private static SceneObject Spawn(string name) => EngineObject.Instantiate(Bundle.BuiltIn.Get<SceneObject>(name)!);
}
