/*
 * Toggles one renderer by two deadlines, the end of this blink and the start of the next; without
 * a renderer it does nothing.
 */
namespace ZUVoriv.Avatar;

/// <summary>Closes an eyelid for a moment every one to six seconds.</summary>
public class AvatarBlink : Component
{
    /// <summary>How long the eyes stay shut.</summary>
    public float _BlinkLength = 0.1f;
    public float mEndBlink;
    public float mNextBlink;
    public Renderer? mMeshRenderer;

    protected override void OnCreate() => mMeshRenderer = GetComponent<MeshRenderer>() ?? (Renderer?)GetComponent<SkinnedRenderer>();

    protected override void OnUpdate()
    {
        if (mMeshRenderer == null)
        {
            return;
        }

        float t = Time.Now;
        if (t > mNextBlink)
        {
            mEndBlink = t + _BlinkLength;
            // A blink at 10 seconds ends at 10.1, and the next comes between 11.1 and 16.1.
            mNextBlink = mEndBlink + Rand.Range(1f, 6f);
            mMeshRenderer.Enabled = true;
        }
        else if (t > mEndBlink)
        {
            mMeshRenderer.Enabled = false;
            // Moved up to the next blink so that this branch does not run again every frame.
            mEndBlink = mNextBlink;
        }
    }
}
