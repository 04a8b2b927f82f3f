/*
 * Samples a clip at a phase from 0 to 1 and adds the weighted results to the channels its tracks
 * were matched to. Vectors and rotations interpolate between the two samples that Locate picks,
 * while curves are evaluated in seconds. No bone moves here, as the channels only accumulate.
 */
namespace WildQuarters.Engine.Animation;

/// <summary>A clip whose tracks have been matched to the channels of one <see cref="Rig"/>.</summary>
internal sealed class BoundClip(AnimationClip clip)
{
    public readonly int Revision = clip.Revision;
    public readonly List<(Channel Channel, Vector3[] Samples)> Vectors = [];
    public readonly List<(Channel Channel, Quaternion[] Samples)> Rotations = [];
    public readonly List<(Channel Channel, Curve Curve)> Curves = [];

    public void Add(float phase, float weight, bool additive = false)
    {
        foreach ((Channel channel, Vector3[] samples) in Vectors)
        {
            float blend = Locate(phase, samples.Length, out int before, out int after);
            channel.Add(new Vector4(Vector3.Lerp(samples[before], samples[after], blend), 0), weight, additive);
        }

        foreach ((Channel channel, Quaternion[] samples) in Rotations)
        {
            float blend = Locate(phase, samples.Length, out int before, out int after);
            Vector4 from = samples[before].AsVector4();
            channel.Add(Vector4.Lerp(from, channel.Aligned(samples[after].AsVector4(), from), blend), weight, additive);
        }

        foreach ((Channel channel, Curve curve) in Curves)
        {
            channel.Add(new Vector4(curve.Evaluate(phase * clip.Length)), weight, additive);
        }
    }

    /// <summary>
    /// Five samples at phase 0.6 give 2.4: samples 2 and 3, blended by 0.4. At phase 1, or with a
    /// single sample, both indices are the last one. The count must not be 0.
    /// </summary>
    private static float Locate(float phase, int count, out int before, out int after)
    {
        float at = phase * (count - 1);
        before = (int)at;
        after = before + 1 < count ? before + 1 : before;
        return at - before;
    }
}
