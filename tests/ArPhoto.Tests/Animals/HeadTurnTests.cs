namespace WildQuarters.ArPhoto.Tests;

/// <summary>How an animal's head follows what it watches, and when its body is asked to turn with it.</summary>
public sealed class HeadTurnTests : PhotoTest
{
    /// <summary>Only a look wider than 60 degrees asks the body to turn, to the side of the look, again when the side
    /// changes, and a look back within 60 degrees asks it once to come back.</summary>
    [Fact]
    public void TheBodyTurnsOnlyForALookWiderThanSixtyDegreesAndComesBackForANarrowerOne()
    {
        HeadPosture head = StillHead();
        (float Degrees, int Turn)[] looks = [(59, 0), (61, 1), (-61, -1), (-59, 0)];

        Assert.All(looks, look =>
        {
            head.LookAt(Aside(look.Degrees));
            head.UpdateLookAt(FrameTime);
            Assert.Equal(look, (look.Degrees, Animal.RawAnimator!.GetInt(AnimalParameters.InteractionTurnDir)));
        });
    }

    /// <summary>The head turns towards what it watches by a share of the way each frame, about 40 % in half a second,
    /// and a head that would turn further than it can stops short by the excess.</summary>
    [Fact]
    public void TheHeadEasesTowardsALookAndStopsShortByWhatItCannotTurn()
    {
        HeadPosture head = StillHead();
        Animal.Settings!.MaxHeadRotation = 20;
        Vector3 before = Animal.HeadDir.WithY(0);
        head.LookAt(Aside(40));

        float Turned(float seconds)
        {
            for (float time = 0; time < seconds - 0.001f; time += FrameTime)
            {
                head.UpdateLookAt(FrameTime);
            }

            return Vector3.SignedAngle(before, Animal.HeadDir.WithY(0), Vector3.Up);
        }

        Assert.InRange(Turned(0.5f), 6, 10);
        Assert.Equal(20, Turned(10), 1);
    }

    /// <summary>While it watches, the body's look-at layer comes in at 2 a second, or at 10 when the animal is tense.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 10)]
    public void TheWatchingPoseComesInFasterWhenTheAnimalIsTense(bool tense, float rate)
    {
        HeadPosture head = StillHead();
        Animator model = Animal.RawAnimator!;
        Animal.Tense = tense;
        model.SetLayerWeight(1, 0);
        head.LookAt(Aside(30));
        for (int frame = 0; frame < 6; frame++)
        {
            head.LateUpdate();
        }

        Assert.Equal(1 - MathF.Pow(1 - (rate * GameClock.Delta), 6), model.GetLayerWeight(1), 0.01f);
    }

    private static Vector3 Aside(float degrees) =>
        Animal.Transform.Position + (Quaternion.AngleAxis(degrees, Vector3.Up) * Animal.Transform.Forward.WithY(0).Normalized * 3);

    /// <summary>A head control of its own on the round's animal, which is switched off so that nothing else moves it.
    /// </summary>
    private HeadPosture StillHead()
    {
        StartFeeding();
        Animal.Enabled = false;
        var head = new PostureControlKeyframedJoint();
        head.Initialize(Animal);
        return head;
    }
}
