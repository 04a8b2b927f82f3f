/*
 * Turns what the minds want into what the abilities do. OnUpdate gathers events into mTempEvents,
 * UpdateMinds passes them to the minds and picks one command, and ExecuteCommands makes it active
 * and finds an ability for it. After that, mActiveCommands and mActiveAbilities are parallel: one
 * index gives a command and the ability that serves it. SimulateAbilities then advances the
 * abilities in the same frame.
 */
namespace ZERezedAD;

public sealed partial class AnimalControl
{
    private readonly List<AnimalCommand> mActiveCommands = [];
    private readonly List<AnimalAbility?> mActiveAbilities = [];
    private readonly List<AnimalAbility?> mTempAbilities = [];
    private readonly List<AnimalEvent> mTempEvents = [];
    private readonly List<AnimalMind.Intention> mTempIntentions = [];
    private AnimalMind[] mMinds = [];
    private AnimalAbility[] mAbilities = [];
    private AnimalMind.Intention? mActiveIntention;

    public AnimalCommand? ActiveCommand => mActiveCommands.Count > 0 ? mActiveCommands[0] : null;

    /// <summary>One for each active command; null where no ability would take it.</summary>
    public IReadOnlyList<AnimalAbility?> ActiveAbilities => mActiveAbilities;

    /// <summary>What each mind wants, given this frame's events. The list is reused.</summary>
    public List<AnimalMind.Intention> GetIntentions(List<AnimalEvent> events)
    {
        mTempIntentions.Clear();
        foreach (AnimalMind mind in mMinds)
        {
            mTempIntentions.Add(mind.UpdateMind(events));
        }

        return mTempIntentions;
    }

    public AnimalMind.Intention? GetIntention(List<AnimalEvent> events) => GetIntentions(events).MaxBy(each => each.Priority);

    public void ExecuteCommand(AnimalCommand command) => ExecuteCommands([command]);

    public void ExecuteCommands(ReadOnlySpan<AnimalCommand> commands)
    {
        // Commands go first, because SwitchAbilities chooses its abilities from the new
        // mActiveCommands.
        SwitchCommands(commands);
        SwitchAbilities();
        for (int i = 0; i < mActiveAbilities.Count; i++)
        {
            if (mActiveAbilities[i] is { } ability)
            {
                ability.Activate(mActiveCommands[i]);
            }
        }
    }

    private void CollectEvents(List<AnimalEvent> events)
    {
        events.AddRange(mExternalEvents);
        mExternalEvents.Clear();
        foreach (AnimalAbility ability in mAbilities)
        {
            if (ability.Active && ability.UpdatePassiveAbility(mStimuli) is { } sensed)
            {
                events.AddRange(sensed);
            }
        }

        // Cleared only after the loop, since each active ability is handed the same list.
        mStimuli.Clear();
    }

    private void UpdateMinds()
    {
        AnimalCommand? best = null;
        foreach (AnimalMind.Intention intention in GetIntentions(mTempEvents))
        {
            foreach (AnimalCommand command in intention.Commands)
            {
                // The strict comparison keeps the first of equals: with priorities 2, 5 and 5 the
                // earlier 5 wins. As the search starts from -1, a command of priority -1 or less
                // is never chosen.
                best = command.Priority > (best?.Priority ?? -1) ? command : best;
            }
        }

        // When no mind offers a command, the commands and abilities of earlier frames simply stay
        // active.
        if (best is not null)
        {
            SwitchIntention(best);
            ExecuteCommand(best);
        }
    }

    private void SwitchIntention(AnimalCommand command)
    {
        // A command without an intention leaves the active intention as it is.
        if (command.Intention is { } intention && intention != mActiveIntention)
        {
            mActiveIntention?.End();
            intention.Begin();
            mActiveIntention = intention;
            Utility.LogInfo($"{Name} Mind: {intention.Mind.GetTypeName()} is active. Priority:{command.Priority}");
        }
    }

    private void SwitchCommands(ReadOnlySpan<AnimalCommand> commands)
    {
        foreach (AnimalCommand old in mActiveCommands)
        {
            // A command in both the old and the new set is neither ended here nor begun again
            // below, so repeating it each frame does not restart it.
            if (!commands.Contains(old))
            {
                old.End();
            }
        }

        foreach (AnimalCommand command in commands)
        {
            if (!command.Active)
            {
                command.Begin();
            }
        }

        mActiveCommands.Clear();
        mActiveCommands.AddRange(commands);
    }

    private void SwitchAbilities()
    {
        foreach (AnimalCommand command in mActiveCommands)
        {
            // A null is added too, to keep the indexes in step with mActiveCommands.
            mTempAbilities.Add(BestAbilityFor(command));
        }

        foreach (AnimalAbility? old in mActiveAbilities)
        {
            if (old != null && old.Active && !mTempAbilities.Contains(old))
            {
                old.Deactivate();
            }
        }

        mActiveAbilities.Clear();
        mActiveAbilities.AddRange(mTempAbilities);
        mTempAbilities.Clear();
    }

    private AnimalAbility? BestAbilityFor(AnimalCommand command)
    {
        (AnimalAbility? Ability, float Score) best = (null, -1);
        foreach (AnimalAbility ability in mAbilities)
        {
            // The score must beat -1, so 0 is enough to be chosen. Of equal scores the earlier
            // ability in mAbilities wins.
            if (ability.Active && ability.EvaluatePerformance(command) is float score && score > best.Score)
            {
                best = (ability, score);
            }
        }

        return best.Ability;
    }

    private void SimulateAbilities()
    {
        // SetNoiseRange can only raise the value, so without this reset a loud moment would be
        // heard for ever.
        NoiseRange = 0;
        foreach (AnimalAbility ability in mAbilities)
        {
            if (ability.Active)
            {
                ability.Simulate();
            }
        }
    }
}
