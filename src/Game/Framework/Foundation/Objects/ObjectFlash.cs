/*
 * Runs a timed routine that puts a highlight shader on the materials of the object's renderers and
 * then gives them back their own. Play starts DoFlash, which calls Highlight and UnHighlight in
 * turn and ends in Stop; Stop can also be called from outside to end it early. Highlight notes
 * each material with its shader in mShaders, and UnHighlight restores from that list and empties
 * it.
 */
using System.Collections;

namespace ZUVoriv.Objects;

/// <summary>Makes an object blink by swapping a highlight shader on and off.</summary>
public class ObjectFlash : Component
{
    private const int ENDLESS = -1;
    private const string RIM_COLOR = "_RimColor";
    private const string RIM_POWER = "_RimPower";

    [Runtime] public Action? OnAnimationComplete;

    private float m_HighlightTime = 1;
    private float m_UnHighlightTime = 1;

    /// <summary>How often to flash, at least once; -1 goes on until stopped.</summary>
    private int m_LoopCount;

    private string m_HighlightShader = "OBHighlight";

    /// <summary>Gives the rim its colour and power. Without one nothing lights.</summary>
    private Material? m_HighlightMaterial;

    private bool m_PlayOnAwake;

    /// <summary>Off, only the first renderer flashes.</summary>
    private bool m_IncludeChildren;

    private readonly List<(Material Material, Shader Shader)> mShaders = [];
    private Renderer[] mRenderers = [];
    private bool mHighlighted;
    private Routine? mRoutine;

    public bool pIsPlaying { get; private set; }

    public void Play()
    {
        if (pIsPlaying)
            Stop();
        pIsPlaying = true;
        mRoutine = StartRoutine(DoFlash());
    }

    public void Stop()
    {
        pIsPlaying = false;
        // The routine may be cut off while the object is lit, so the shaders are restored here as
        // well.
        UnHighlight();
        StopRoutine(mRoutine);
        mRoutine = null;
        // Raised after a natural end, an outside Stop and a restart through Play alike.
        OnAnimationComplete?.Invoke();
    }

    public IEnumerator DoFlash()
    {
        for (int flashes = 1; ; flashes++)
        {
            Highlight();
            yield return Wait.Seconds(m_HighlightTime);
            UnHighlight();
            // Checked after the flash, so a count of 0 still flashes once. With a count of 3 and
            // both times at 1, the object is lit three times with two pauses between, 5 seconds in
            // all.
            if (m_LoopCount != ENDLESS && flashes >= m_LoopCount)
                break;
            yield return Wait.Seconds(m_UnHighlightTime);
        }
        Stop();
    }

    public void Highlight()
    {
        // A second call while lit must stop here, or it would save the highlight shader as the one
        // to restore.
        if (m_HighlightMaterial == null || mHighlighted || Shader.Find(m_HighlightShader) is not { } highlight)
            return;

        mHighlighted = true;
        Renderer[] lit = m_IncludeChildren ? mRenderers : [.. mRenderers.Take(1)];
        foreach (Material material in lit.SelectMany(part => part.Materials))
        {
            mShaders.Add((material, material.Shader));
            material.Shader = highlight;
            if (m_HighlightMaterial.HasProperty(RIM_COLOR))
                material.SetColor(RIM_COLOR, m_HighlightMaterial.GetColor(RIM_COLOR));
            if (m_HighlightMaterial.HasProperty(RIM_POWER))
                material.SetFloat(RIM_POWER, m_HighlightMaterial.GetFloat(RIM_POWER));
        }
    }

    public void UnHighlight()
    {
        mHighlighted = false;
        mShaders.ForEach(saved => saved.Material.Shader = saved.Shader);
        mShaders.Clear();
    }

    protected override void OnCreate()
    {
        // Collected once and before Play, as Highlight lights only what is in this array.
        mRenderers = GetComponentsInChildren<Renderer>();
        if (m_PlayOnAwake)
            Play();
    }
}
