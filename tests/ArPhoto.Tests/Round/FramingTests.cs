namespace WildQuarters.ArPhoto.Tests;

/// <summary>Which of the animals in view counts as the one to photograph, from the points of its head and body that lie
/// inside the capture frame.</summary>
public sealed class FramingTests : EngineTest
{
    // Rows: head and body points in frame (out of 9 each), and whether the animal is then qualified or partly framed.
    [Theory]
    [InlineData(9, 5, true, true)]
    [InlineData(9, 9, true, true)]
    [InlineData(9, 4, false, true)]
    [InlineData(8, 9, false, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(0, 0, false, false)]
    public void AnAnimalQualifiesOnlyWithItsWholeHeadAndMostOfItsBodyInTheFrame(
        int head, int body, bool qualified, bool partly)
    {
        var animal = new Subject(Animal("zebra"), 3);

        Framing framing = default(Framing).With(animal, head, body);

        Assert.Equal(
            (animal, qualified ? animal : (Subject?)null, partly ? animal : (Subject?)null),
            (framing.Nearest, framing.Qualified, framing.Partly));
    }

    [Fact]
    public void TheNearestOfEachKindWinsAndATieKeepsTheOneSeenFirst()
    {
        Subject far = new(Animal("far"), 5), near = new(Animal("near"), 2), tie = new(Animal("tie"), 2);

        Framing framing = default(Framing).With(far, 9, 9).With(near, 9, 4).With(tie, 9, 9);

        Assert.Equal((near, near, tie), (framing.Nearest!.Value, framing.Partly!.Value, framing.Qualified!.Value));
        Assert.Equal(near, framing.With(new Subject(Animal("later"), 2), 9, 9).Nearest);
    }

    private static AnimalControl Animal(string name) =>
        SceneObject.Create<Transform>(name).AddComponent<AnimalControl>();
}
