namespace WildQuarters.ArPhoto.Tests;

/// <summary>An animal lies down for some of its pauses, and whenever it is tired: the more urgently the lower its health
/// or stamina, and for five seconds at least.</summary>
public sealed class RestingTests : PhotoTest
{
    [Theory]
    [InlineData(0.09f, 1, 30)]
    [InlineData(1, 0.09f, 30)]
    [InlineData(0.1f, 1, 20)]
    [InlineData(1, 0.24f, 20)]
    [InlineData(0.25f, 1, 10)]
    [InlineData(1, 0.49f, 10)]
    [InlineData(0.5f, 1, 5)]
    public void TheLowerOfHealthAndStaminaDecidesHowUrgentlyItLiesDown(float health, float stamina, float priority)
    {
        IdleMind mind = StillAnimal();
        (Animal.HP, Animal.SP) = (health * Animal.MaxHP, stamina * Animal.MaxSP);
        AnimalMind.Intention intention = mind.UpdateMind([]);
        Assert.Equal(priority, intention.Priority);
        Assert.Equal(priority > 5, intention.FirstCommand is RestCommand);
    }

    /// <summary>A rest begun at the highest urgency holds it for five seconds, even once the animal has recovered a
    /// little; an animal still tired then rests on at the lower urgency for five seconds more, and after its next think
    /// goes back to its pauses.</summary>
    [Fact]
    public void ARestKeepsItsHighestUrgencyForFiveSecondsAndGoesOnAtALowerOneWhileStillTired()
    {
        IdleMind mind = StillAnimal();
        Animal.HP = 0.09f * Animal.MaxHP;
        Assert.Equal(30, mind.UpdateMind([]).Priority);
        float began = Game.GameTime;
        Animal.HP = 0.3f * Animal.MaxHP;

        // A rest is noted at its priority, anything else at minus its priority.
        List<(float After, float Priority)> urgency = [];
        while (Game.GameTime - began < 17)
        {
            Step();
            AnimalMind.Intention intention = mind.UpdateMind([]);
            Animal.HP = Game.GameTime - began > 7 ? Animal.MaxHP : Animal.HP;
            urgency.Add((Game.GameTime - began, intention.FirstCommand is RestCommand ? intention.Priority : -intention.Priority));
        }

        Assert.All(urgency.Where(step => step.After < 5 - FrameTime), step => Assert.Equal(30, step.Priority));
        Assert.All(urgency.Where(step => step.After is > 5 + FrameTime and < 10), step => Assert.Equal(10, step.Priority));
        Assert.Equal(5, MathF.Abs(urgency[^1].Priority));
    }

    /// <summary>An animal that stays put pauses over and over, three to six seconds each time, and lies down for every
    /// fifth pause.</summary>
    [Fact]
    public void AnAnimalThatStaysPutLiesDownForEveryFifthPause()
    {
        IdleMind mind = StillAnimal();
        AnimalMind.Intention intention = mind.UpdateMind([]);
        List<(bool Rests, float At, float Priority)> pauses = [];
        while (pauses.Count < 12)
        {
            if (intention.FirstCommand is { } pause)
            {
                pauses.Add((pause is RestCommand, Game.GameTime, intention.Priority));
                intention.Commands.Clear();
            }

            Step();
            intention = mind.UpdateMind([]);
        }

        int[] rests = [.. pauses.Index().Where(pause => pause.Item.Rests).Select(pause => pause.Index)];
        Assert.True(rests.Length >= 2 && rests[0] < 5, string.Join(", ", pauses));
        Assert.All(rests.Skip(1).Zip(rests), pair => Assert.Equal(5, pair.First - pair.Second));
        Assert.All(pauses.Skip(1).Zip(pauses), pair => Assert.InRange(pair.First.At - pair.Second.At, 3, 6 + FrameTime));
        Assert.All(pauses, pause => Assert.Equal(5, pause.Priority));
    }

    /// <summary>The round's animal, left standing with nothing playing and its idle mind thinking afresh.</summary>
    private IdleMind StillAnimal()
    {
        StartFeeding();
        Animal.Enabled = false;
        AnimatorStateManager.Singleton.EndIdle(Animal.Animator);
        Until(() => !AnimatorStateManager.Singleton.IsIdleActive(Animal.Animator));
        IdleMind mind = Animal.GetComponent<IdleMind>()!;
        mind.ResetDefault();
        return mind;
    }
}
