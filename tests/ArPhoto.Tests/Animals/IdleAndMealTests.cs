namespace WildQuarters.ArPhoto.Tests;

/// <summary>An animal left to itself fidgets and recovers; one given food starts eating once it has bent to it.</summary>
public sealed class IdleAndMealTests : PhotoTest
{
    // Each fidget of the animals' animator and the number that asks for it.
    private static readonly Dictionary<string, int> Fidgets = new()
    {
        ["LookAround"] = 0,
        ["Shake"] = 1,
        ["Frolic"] = 2,
        ["Yawn"] = 0,
        ["Doze"] = 1,
    };

    private static Animator Model => Animal.Animator.Animator;

    /// <summary>Standing, an animal goes through its three fidgets in turn; lying down, through its two, beginning with
    /// the first when the standing turn had reached the third. After each fidget it waits the fidget's length and three
    /// to six seconds more. Standing it recovers 1 HP and 3 SP a second, lying 5 HP and 8 SP. Told to fight, it does
    /// neither.</summary>
    [Fact]
    public void AnIdleAnimalFidgetsInTurnWaitsThreeToSixSecondsAfterEachAndRecovers()
    {
        StartFeeding();
        Animal.Enabled = false;
        IdleAbility idle = Animal.GetComponent<IdleAbility>()!;
        idle.ResetDefault();
        idle.Activate(new FightCommand(null));
        Assert.Equal((false, false, false), (idle.Activated, idle.IsStand(), idle.IsRest()));

        idle.Activate(new IdleCommand(null));
        Assert.Equal((true, 1), (idle.IsStand(), Model.GetInt(AnimalParameters.Movement)));
        Assert.Equal((1, 3), Recovery(idle));
        List<Fidget> standing = Watch(idle, fidgets => fidgets.Count >= 4 && fidgets[^1].Index == 1);
        AssertInTurn(standing, 3);

        idle.Activate(new RestCommand(null));
        Assert.Equal((true, 0), (idle.IsRest(), Model.GetInt(AnimalParameters.Movement)));
        Assert.Equal((5, 8), Recovery(idle));
        List<Fidget> lying = Watch(idle, fidgets => fidgets.Count >= 4);
        Assert.Equal(("Yawn", 0), (lying[0].Name, lying[0].Index));
        AssertInTurn(lying, 2);
    }

    /// <summary>The eating sound and the bites wait for the eating animation, and half a second into it, where its
    /// first bite falls; called away before that animation begins, the animal never starts eating.</summary>
    [Fact]
    public void AnAnimalStartsEatingHalfASecondIntoItsEatingAnimationAndNotAtAllWhenCalledAwayBefore()
    {
        StartFeeding();
        Animal.Enabled = false;
        AnimatorStateManager.Singleton.EndIdle(Animal.Animator);
        FeedAbility feed = Animal.GetComponent<FeedAbility>()!;
        List<float> heard = [];
        GameEventManager.Singleton.AnimalEating += () => heard.Add(Game.GameTime);

        feed.Activate(new FeedCommand(null));
        feed.Deactivate();
        Assert.False(Within(3, () => heard.Count > 0 || Utility.IsAnimationStateActive(Animal.Animator, "FeedStart")));

        feed.Activate(new FeedCommand(null));
        float bent = -1;
        Until(() =>
        {
            Assert.True(heard.Count == 0 || bent >= 0, "Eating began before the eating animation");
            bent = bent < 0 && Utility.IsAnimationStateActive(Animal.Animator, "FeedStart") ? Game.GameTime : bent;
            return heard.Count > 0;
        });
        Assert.InRange(heard[0] - bent, 0.5f - (2 * FrameTime), 0.5f + (2 * FrameTime));
        Assert.Single(heard);
    }

    private static (float Hp, float Sp) Recovery(IdleAbility idle)
    {
        (Animal.HP, Animal.SP) = (0, 0);
        for (int frame = 0; frame < 60; frame++)
        {
            idle.Simulate();
        }

        float second = 60 * GameClock.Delta;
        return (MathF.Round(Animal.HP / second, 3), MathF.Round(Animal.SP / second, 3));
    }

    private static void AssertInTurn(List<Fidget> fidgets, int count)
    {
        for (int next = 1; next < fidgets.Count; next++)
        {
            (Fidget before, Fidget after) = (fidgets[next - 1], fidgets[next]);
            Assert.Equal((before.Index + 1) % count, after.Index);
            Assert.Equal(Fidgets[after.Name], after.Index);
            Assert.InRange(after.Began - before.Began, before.Length + 3 - FrameTime, before.Length + 6 + (2 * FrameTime));
        }
    }

    /// <summary>Runs the idle ability alone, noting each fidget as the animator turns to it, until there are enough.</summary>
    private List<Fidget> Watch(IdleAbility idle, Func<List<Fidget>, bool> enough)
    {
        List<Fidget> fidgets = [];
        string playing = Showing(out _);
        Until(
            () =>
            {
                string name = Showing(out StateSnapshot state);
                if (name.Length > 0 && name != playing)
                {
                    fidgets.Add(new Fidget(name, Model.GetInt(AnimalParameters.NextIdle), Game.GameTime, state.Length));
                }

                playing = name;
                idle.Simulate();
                return enough(fidgets);
            },
            seconds: 80);
        return fidgets;
    }

    /// <summary>The fidget the animator plays or turns to, if any.</summary>
    private static string Showing(out StateSnapshot state)
    {
        state = Model.NextState() is { Length: > 0 } next ? next : Model.CurrentState();
        return Fidgets.Keys.FirstOrDefault(state.Is) ?? "";
    }

    private sealed record Fidget(string Name, int Index, float Began, float Length);
}
