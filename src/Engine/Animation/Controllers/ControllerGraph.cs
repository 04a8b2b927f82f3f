/*
 * Turns the names in a controller into indices once, so that playback works with arrays. The
 * constructor numbers the parameters first, because resolving states and conditions looks them up.
 * Each layer then becomes a flat array of nodes, and its transitions are attached to the nodes
 * they leave. Clip names and behaviours are gathered into shared slot lists, which ControllerRun
 * mirrors for each animator. A state, group or parameter name that leads nowhere throws, while a
 * clip name is only recorded.
 */
using System.Globalization;

namespace WildQuarters.Engine.Animation;

/// <summary>A controller with every name turned into an index, shared by all the animators that use it.</summary>
internal sealed class ControllerGraph
{
    public const int NoParameter = -1;

    private const StringSplitOptions Words = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    private readonly string mName;
    private readonly Dictionary<int, int> mParameterByHash;

    public ControllerGraph(AnimatorController controller)
    {
        mName = controller.Name;
        // A parameter's place here is its index in ControllerRun.Values: with two floats and one
        // switch, the switch is 2.
        Parameters =
        [
            .. controller.Floats.Select(each => new AnimatorParameter(each.Key, ParameterKind.Float, each.Value)),
            .. controller.Ints.Select(each => new AnimatorParameter(each.Key, ParameterKind.Int, each.Value)),
            .. controller.Bools.Select(each => new AnimatorParameter(each.Key, ParameterKind.Bool, each.Value ? 1 : 0)),
            .. controller.Triggers.Select(name => new AnimatorParameter(name, ParameterKind.Trigger, 0)),
        ];
        // Throws on a repeated hash, so a name can't be used twice, even for parameters of
        // different kinds.
        mParameterByHash = Parameters.Index().ToDictionary(each => each.Item.Hash, each => each.Index);
        Layers = [.. controller.Layers.Select(ResolveLayer)];
    }

    public AnimatorParameter[] Parameters { get; }
    public StateNode[][] Layers { get; }
    public List<string> ClipNames { get; } = [];
    public List<StateBehaviour> Behaviours { get; } = [];

    public int IndexOf(int parameterHash) => mParameterByHash.GetValueOrDefault(parameterHash, NoParameter);

    private StateNode[] ResolveLayer(AnimatorLayer layer)
    {
        // Ungrouped states come first, and a LayerRun starts in node 0; a group's state can be the
        // start only when the layer has no ungrouped ones.
        StateNode[] nodes =
        [
            .. layer.States.Select(state => ResolveState(layer, null, state)),
            .. layer.Groups.SelectMany(group => group.States.Select(state => ResolveState(layer, group, state))),
        ];
        foreach (StateTransition transition in layer.Transitions)
        {
            Connect(nodes, transition);
        }

        return nodes.Length > 0 ? nodes : throw Fault($"layer '{layer.Name}' has no states");
    }

    /// <summary>
    /// Two orders matter to other code: blend clips are sorted by value because Motion.Of walks
    /// them upwards, and the group's behaviours precede the state's own because LayerRun.EnterGroup
    /// takes them from the front.
    /// </summary>
    private StateNode ResolveState(AnimatorLayer layer, StateGroup? group, AnimatorState state) => new()
    {
        State = state,
        Group = group,
        Path = group is null ? $"{layer.Name}.{state.Name}" : $"{layer.Name}.{group.Name}.{state.Name}",
        Hash = Animator.Hash(state.Name),
        SpeedBy = Parameter(state.SpeedBy),
        OffsetBy = Parameter(state.OffsetBy),
        TimeBy = Parameter(state.TimeBy),
        BlendBy = Parameter(state.BlendBy),
        Entry = ParseConditions(state.When),
        Clips = state.Blend.Count > 0
            ? [.. state.Blend.OrderBy(each => each.Value).Select(each => (SlotIn(ClipNames, each.Key), each.Value))]
            : [(SlotIn(ClipNames, state.Clip ?? state.Name), 0)],
        Behaviours = [.. (group?.Behaviours ?? []).Concat(state.Behaviours).Select(each => SlotIn(Behaviours, each))],
    };

    private void Connect(StateNode[] nodes, StateTransition transition)
    {
        StateNode[] targets = Named(nodes, transition.To);
        Condition[] conditions = ParseConditions(transition.When);
        // Named prefers states, so a first target bearing the wanted name means a single state was
        // meant, and its entry conditions are not consulted.
        StateGroup? group = targets[0].State.Name == transition.To ? null : targets[0].Group;
        // Without conditions the edge waits for one full pass. With them the threshold is
        // float.MinValue, so progress doesn't hold it back unless After is given.
        var edge = new TransitionEdge(
            targets, group, conditions, transition.After ?? (conditions.Length == 0 ? 1 : float.MinValue), transition.Fade);

        // "Any" leaves out the targets, or a condition that stayed true would keep restarting the
        // state it led to. A state listed by name may still lead to itself.
        IEnumerable<StateNode> sources = transition.From == "Any"
            ? nodes.Except(targets)
            : transition.From.Split(',', Words).SelectMany(name => Named(nodes, name));
        foreach (StateNode source in sources)
        {
            // Edges are added in the order of the layer's transitions, which is the order in which
            // LayerRun tries them.
            source.Exits.Add(edge);
        }
    }

    private StateNode[] Named(StateNode[] nodes, string name)
    {
        StateNode[] found = Array.FindAll(nodes, node => node.State.Name == name);
        found = found.Length > 0 ? found : Array.FindAll(nodes, node => node.Group?.Name == name);
        return found.Length > 0 ? found : throw Fault($"there is no state or group '{name}'");
    }

    private Condition[] ParseConditions(string text) => [.. text.Split(',', Words).Select(ParseCondition)];

    /// <summary>
    /// Words are split at spaces: "Speed &gt; 2" is a comparison, while "Speed&gt;2" is taken as
    /// one parameter name. A lone name means "not 0", and only that form consumes a trigger;
    /// "!Jump" merely tests it for 0.
    /// </summary>
    private Condition ParseCondition(string text) => text.Split(' ', Words) switch
    {
        [['!', .. string name]] => new Condition(Parameter(name), Comparison.Equal, 0, false),
        [string name] => new Condition(
            Parameter(name), Comparison.NotEqual, 0, Parameters[Parameter(name)].Kind == ParameterKind.Trigger),
        [string name, string sign, string number] when float.TryParse(number, CultureInfo.InvariantCulture, out float value) =>
            new Condition(Parameter(name), ParseComparison(sign), value, false),
        _ => throw Fault($"'{text}' is not a condition"),
    };

    private Comparison ParseComparison(string sign) => sign switch
    {
        "==" => Comparison.Equal,
        "!=" => Comparison.NotEqual,
        "<" => Comparison.Less,
        ">" => Comparison.Greater,
        _ => throw Fault($"'{sign}' is not a comparison"),
    };

    private int Parameter(string? name)
    {
        // Null marks an option that the state leaves unset, which is no error.
        if (name is null)
        {
            return NoParameter;
        }

        int index = IndexOf(Animator.Hash(name));
        return index != NoParameter ? index : throw Fault($"there is no parameter '{name}'");
    }

    /// <summary>
    /// Equal items share a slot: Idle, Walk, Idle give 0, 1, 0. A group's behaviour, met again for
    /// each member state, so stays one object.
    /// </summary>
    private static int SlotIn<T>(List<T> slots, T item)
    {
        if (!slots.Contains(item))
        {
            slots.Add(item);
        }

        return slots.IndexOf(item);
    }

    private InvalidDataException Fault(string what) => new($"Controller {mName}: {what}.");
}
