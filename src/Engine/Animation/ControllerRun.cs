/*
 * Ties one animator to a controller's shared graph. The constructor resolves the clips and copies
 * the behaviours, then Restart builds a LayerRun for each layer and sets the parameters to their
 * defaults. As they advance, the layers read and write Values, which also takes the results of
 * clips that drive parameters.
 */
namespace WildQuarters.Engine.Animation;

/// <summary>One animator's use of a controller: its parameter values, clips, behaviours and layers.</summary>
internal sealed class ControllerRun
{
    private readonly AnimatorController mController;

    public ControllerRun(Animator animator, AnimatorController controller)
    {
        mController = controller;
        Animator = animator;
        Graph = controller.Graph;
        // Slots match Graph.ClipNames. The animator's clips are searched first, so they win over
        // the controller's of the same name; a name found in neither leaves null.
        Clips = [.. Graph.ClipNames.Select(name => animator.Clips.Concat(controller.Clips).FirstOrDefault(c => c.Name == name))];
        Behaviours = [.. Graph.Behaviours.Select(behaviour => behaviour.Copy())];
        Values = new float[Graph.Parameters.Length];
        Layers = new LayerRun[Graph.Layers.Length];
        Restart();
    }

    public Animator Animator { get; }
    public ControllerGraph Graph { get; }
    public AnimationClip?[] Clips { get; }
    public StateBehaviour[] Behaviours { get; }
    public float[] Values { get; }
    public LayerRun[] Layers { get; }

    public float ValueOr(int parameter, float fallback) =>
        parameter == ControllerGraph.NoParameter ? fallback : Values[parameter];

    /// <summary>
    /// The new layers know nothing of states already entered, so LeaveStates has to come first if
    /// behaviours are to hear their exits.
    /// </summary>
    public void Restart()
    {
        for (int i = 0; i < Layers.Length; i++)
        {
            Layers[i] = new LayerRun(this, i, mController.Layers[i].Weight);
        }

        for (int i = 0; i < Values.Length; i++)
        {
            Values[i] = Graph.Parameters[i].Default;
        }
    }

    public void LeaveStates()
    {
        foreach (LayerRun layer in Layers)
        {
            layer.Leave();
        }
    }

    public void DriveParameters(AnimationClip clip, float phase)
    {
        foreach (PropertyTrack track in clip.Properties)
        {
            if (track.DrivesParameter && Graph.IndexOf(Animator.Hash(track.Property)) is >= 0 and int parameter)
            {
                // Phase is a share of the clip: 0.5 in a clip of 2 seconds reads the curve at 1.
                Values[parameter] = track.Curve.Evaluate(phase * clip.Length);
            }
        }
    }
}
