/*
 * Checks the order in which components are created, started, updated and destroyed, along with
 * level changes, routines, messages, logged failures and saved preferences. Most tests use
 * Recorder components, which write their steps into one static list. Take returns that list as
 * text and empties it, so each assertion sees only the steps since the one before; a bare call to
 * Take drops the steps of the setup. Destruction, loading and saving take effect when a frame is
 * stepped, so the tests call Step before they look at the outcome.
 */
using System.Collections;

namespace WildQuarters.Engine.Tests.Core;

public sealed class LifecycleTests : EngineTest
{
    /// <summary>
    /// The list is static and outlives a test, while xUnit makes a new instance of the class for
    /// each one, so every test starts with an empty list.
    /// </summary>
    public LifecycleTests() => Recorder.Steps.Clear();

    [Fact]
    public void EveryCreationStepOfALevelComesBeforeAnyStart()
    {
        LoadContent("""
            Park:
              kind: level
              children:
                A: { components: { Recorder: {} } }
                B: { components: { Recorder: { Enabled: false } } }
                C: { active: false, components: { Recorder: {} } }
            """);
        Levels.Load("Park").Completed += _ => Recorder.Steps.Add("loaded");
        // Load only asks for the level; nothing is created until the next step.
        Assert.Empty(Take());
        Step();
        // B is created but, being disabled, neither enabled nor started. C is on an inactive
        // object and is not even created.
        Assert.Equal("A create, A enable, B create, loaded, A start, A update, A late", Take());

        SceneObject.FindComponents<Recorder>(includeInactive: true)[2].SceneObject.SetActive(true);
        // Activation creates and enables at once, but the start waits for the next frame.
        Assert.Equal("C create, C enable", Take());
        Step();
        // Each phase runs through all objects before the next one begins, so C starts before A
        // updates.
        Assert.Equal("C start, A update, C update, A late, C late", Take());
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndSparesWhatWasTakenOut()
    {
        Recorder parent = Add<Recorder>("A");
        Transform marker = SceneObject.Create<Transform>("Marker", parent.Transform).Transform;
        Step();
        Take();

        EngineObject.Destroy(parent.SceneObject);
        // Destroy has already been called on the parent, but the marker leaves it before the frame
        // ends and so is spared.
        marker.SetParent(null);
        Assert.False(parent == null);
        Step();

        Assert.Equal("A update, A late, A disable, A destroy", Take());
        // The variable still holds the destroyed component, yet == counts it as null. The search
        // is checked with "is", which ignores that operator, so Find must return a true null.
        Assert.True(parent == null && marker != null && SceneObject.Find("A") is null);
    }

    [Fact]
    public void ALevelChangeKeepsOnlyWhatAskedToStay()
    {
        LoadContent("Next: { kind: level, children: { Ground: {} } }");
        (SceneObject kept, SceneObject left) = (new("Kept"), new("Left"));
        EngineObject.KeepAcrossLevels(kept);
        Levels.Load("Next");
        Step();

        Assert.True(kept != null && left == null);
        Assert.Equal("Next", Assert.Single(Levels.Loaded).Name);
    }

    [Fact]
    public void RoutinesResumeInTheirPhasesAndEndWithTheirObjectsActivity()
    {
        Recorder host = Add<Recorder>("A");
        Step();
        Take();
        Routine routine = host.StartRoutine(Outer());
        // A routine runs up to its first wait inside StartRoutine, and a nested one begins at once
        // too. Though Inner ends immediately, Outer goes on only in the next frame.
        Assert.Equal("outer, inner", Take());
        Step();
        // A routine that waits for a frame resumes between update and late update, and one that
        // waits for the frame's end resumes after late update.
        Assert.Equal("A update, next frame, A late, frame end", Take());

        // Disabling the component stops its updates but not its routine.
        host.Enabled = false;
        Run(1.1f);
        Assert.Equal("A disable, a second on", Take());

        // Deactivating the object does end the routine, and activating it again does not bring it
        // back. The host is still disabled, so it adds no steps of its own.
        host.SceneObject.SetActive(false);
        host.SceneObject.SetActive(true);
        Run(2);
        Assert.Equal((false, ""), (routine.IsRunning, Take()));

        static IEnumerator Outer()
        {
            Recorder.Steps.Add("outer");
            yield return Inner();
            Recorder.Steps.Add("next frame");
            yield return Wait.EndOfFrame;
            Recorder.Steps.Add("frame end");
            yield return Wait.Seconds(1);
            Recorder.Steps.Add("a second on");
            yield return Wait.Seconds(1);
            Recorder.Steps.Add("never");
        }

        static IEnumerator Inner()
        {
            Recorder.Steps.Add("inner");
            yield break;
        }
    }

    /// <summary>
    /// The whole number 3 is accepted by the overload that takes a float. A bool suits neither
    /// overload with a parameter, so it falls back to the one without, just as null does.
    /// </summary>
    [Theory]
    [InlineData(null, "A nothing")]
    [InlineData("hi", "A text hi")]
    [InlineData(3, "A number 3")]
    [InlineData(true, "A nothing")]
    public void AMessageChoosesItsReceiverByArgument(object? argument, string heard)
    {
        Recorder receiver = Add<Recorder>("A");
        // A disabled component still receives messages.
        receiver.Enabled = false;
        Take();
        receiver.SendMessage("Hear", argument);
        receiver.SendMessage("Unheard", argument);
        Assert.Equal(heard, Take());
    }

    [Fact]
    public void AFailureIsLoggedWithItsPathAndTheFrameGoesOn()
    {
        Recorder failing = Add<Recorder>("B", new SceneObject("A").Transform);
        failing.CallLater("Fail", 0);
        failing.CallLater("Hear", 0);
        failing.CancelCall("Hear");
        World.Step(FrameTime);

        // The failure is caught and logged with the object's path from its root, and the same
        // frame still reaches B's late update.
        Assert.EndsWith("on purpose [A/B]", Assert.Single(Logged).Message);
        Assert.EndsWith("B update, B late", Take());
        Logged.Clear();
    }

    [Fact]
    public void DamagedPreferencesAreSetAside()
    {
        string path = Path.Combine(Application.DataFolder, "preferences.json");
        File.WriteAllText(path, "{\"volume\": ");
        // The argument is evaluated first: reading meets the cut-off file and gives the fallback
        // of 0.5, which is then stored. The step writes it out as text.
        Preferences.SetFloat("volume", Preferences.GetFloat("volume", 0.5f));
        Step();

        Assert.Equal("""{"volume":"0.5"}""", File.ReadAllText(path));
        Assert.True(File.Exists(path + ".damaged"));
    }

    [Fact]
    public void ABroadcastReachesTheObjectAndItsActiveChildrenParentsFirst()
    {
        Recorder parent = Add<Recorder>("A");
        Recorder child = Add<Recorder>("B", parent.Transform);
        Recorder sleeper = Add<Recorder>("C", parent.Transform);
        Add<Recorder>("D", child.Transform);
        sleeper.SceneObject.SetActive(false);
        Take();

        // SendMessage stays on its own object, so D, below B, does not hear the number.
        child.SendMessage("Hear", 2);
        parent.BroadcastMessage("Hear", "hi");
        Assert.Equal("B number 2, A text hi, B text hi, D text hi", Take());

        // A broadcast from an inactive object reaches nothing, not even that object, and is logged
        // because a receiver was required.
        sleeper.BroadcastMessage("Hear", null, requireReceiver: true);
        Assert.Equal("", Take());
        Assert.Contains("Hear has no receiver", Assert.Single(Logged).Message);
        Logged.Clear();
    }

    [Fact]
    public void AFolderInPlaceOfThePreferencesIsSaidInOneLineAndLeavesNothingBehind()
    {
        string path = Path.Combine(Application.DataFolder, "preferences.json");
        Directory.CreateDirectory(path);
        // The file can't be written where a folder stands. Two changes over two frames give two
        // chances to save, but only one warning may come of them, and the value is still readable
        // from memory.
        Preferences.SetString("volume", "0.5");
        Step();
        Preferences.SetString("volume", "0.7");
        Step();

        Assert.Equal("0.7", Preferences.GetString("volume"));
        // The folder itself is the only entry left, so no half-written file with a similar name
        // remains beside it.
        Assert.Equal(
            ["preferences.json"],
            Directory.EnumerateFileSystemEntries(Application.DataFolder, "preferences*").Select(Path.GetFileName));
        var warning = Assert.Single(Logged, entry => entry.Severity >= LogSeverity.Warning);
        Assert.Contains("folder", warning.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', warning.Message);
    }

    private static string Take()
    {
        string steps = string.Join(", ", Recorder.Steps);
        Recorder.Steps.Clear();
        return steps;
    }
}
