/*
 * Gives each drive of an animal one Intention, created with the mind and reused every round.
 * Unless overridden, UpdateMind returns it as it stands. An Intention holds commands and their
 * priority, and its Begin and End go back through the mind, so that overrides can add work of
 * their own. Initialize must come first, since Host, Settings and Position are unusable before it.
 */
namespace ZERezedAD;

/// <summary>One drive of an animal. Minds never talk to each other: the command with the highest priority wins.</summary>
public abstract class AnimalMind : Component
{
    protected readonly Intention mIntention;

    protected AnimalMind() => mIntention = new Intention(this);

    protected AnimalControl Host { get; private set; } = null!;

    protected AnimalSettings Settings => Host.Settings!;

    protected Vector3 Position => Host.Transform.Position;

    public virtual void Initialize(AnimalControl host) => Host = host;

    public virtual Intention UpdateMind(List<AnimalEvent> events) => mIntention;

    public virtual void ResetDefault()
    {
    }

    public virtual void BeginIntention(Intention intention) => intention.Active = true;

    public virtual void EndIntention(Intention intention) => intention.Active = false;

    public virtual void BeginCommand(AnimalCommand command)
    {
        command.Active = true;
        // An override that wants a tense animal has to set this after the base call, which clears
        // it.
        Host.Tense = false;
    }

    public virtual void EndCommand(AnimalCommand command) => command.Active = false;

    public string GetTypeName() => GetType().Name;

    /// <summary>What a mind wants now, and how much.</summary>
    public sealed class Intention(AnimalMind mind)
    {
        public AnimalMind Mind { get; } = mind;
        public List<AnimalCommand> Commands { get; } = [];
        public float Priority { get; set; }
        public bool Active { get; set; }

        public AnimalCommand? FirstCommand => Commands.Count > 0 ? Commands[0] : null;

        public void Begin() => Mind.BeginIntention(this);

        public void End() => Mind.EndIntention(this);

        public void SetPriorityRecursive(float priority)
        {
            Priority = priority;
            foreach (AnimalCommand command in Commands)
            {
                command.Priority = priority;
            }
        }

        /// <summary>Takes the command unless it holds a more urgent one.</summary>
        public void SetCommand(AnimalCommand command)
        {
            foreach (AnimalCommand held in Commands)
            {
                // Only a strictly higher priority holds out: against a held 50, a new 50 takes
                // over and a 40 is dropped.
                if (held.Priority > command.Priority)
                {
                    return;
                }
            }

            Replace(command);
        }

        /// <summary>Holds this command alone, at this priority.</summary>
        public void Want(AnimalCommand command, float priority)
        {
            // The swap comes first, because SetPriorityRecursive writes only to the commands held
            // at that moment. A command swapped out keeps its old priority.
            Replace(command);
            SetPriorityRecursive(priority);
        }

        private void Replace(AnimalCommand command)
        {
            command.Intention = this;
            Commands.Clear();
            Commands.Add(command);
        }
    }
}
