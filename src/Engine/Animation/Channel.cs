/*
 * Accumulates weighted clip values for one bone part or property, then writes the blend to its
 * target. Add sums the values of a layer, and EndLayer folds them into mValue, so layers must be
 * ended from the lowest up. Apply puts the additive part on top, writes, and goes back to the rest
 * value read at construction, ready for the next pose.
 */
namespace WildQuarters.Engine.Animation;

/// <summary>One animated value of a <see cref="Rig"/>, and the blend being built up for it.</summary>
internal sealed class Channel
{
    private readonly ChannelKind mKind;
    private readonly EngineObject mTarget;
    private readonly PropertyAccess? mProperty;
    private readonly Vector4 mRest;
    private Vector4 mValue;
    private Vector4 mLayerSum;
    private float mLayerWeight;
    private Vector4 mOnTop;
    private bool mKeyed;

    public Channel(Transform bone, ChannelKind kind)
    {
        mKind = kind;
        mTarget = bone;
        mOnTop = Nothing(kind);
        mValue = mRest = kind switch
        {
            ChannelKind.Position => new Vector4(bone.LocalPosition, 0),
            ChannelKind.Rotation => bone.LocalRotation.AsVector4(),
            _ => new Vector4(bone.LocalScale, 0),
        };
    }

    public Channel(EngineObject target, PropertyAccess property)
    {
        mKind = ChannelKind.Property;
        mTarget = target;
        mProperty = property;
        mValue = mRest = new Vector4(property.Read(target));
        mOnTop = Nothing(mKind);
    }

    public void Add(Vector4 value, float weight, bool additive = false)
    {
        if (additive)
        {
            AddOnTop(value, weight);
            return;
        }

        // Opposite quaternions mean the same turn but would cancel in a sum, so each is first
        // matched to the pose beneath.
        mLayerSum += Aligned(value, mValue) * weight;
        mLayerWeight += weight;
    }

    /// <summary>Lays the clips added since the last layer over the layers beneath.</summary>
    public void EndLayer(float weight)
    {
        if (mLayerWeight <= 0)
        {
            return;
        }

        // Weights totalling 1 or more are averaged; a lower total lets the pose beneath show
        // through. Two clips at 0.25 in a layer of weight 1 move mValue halfway to their average.
        mValue += (mLayerSum / mLayerWeight - mValue) * (mLayerWeight < 1 ? mLayerWeight * weight : weight);
        mLayerSum = Vector4.Zero;
        mLayerWeight = 0;
        mKeyed = true;
    }

    public void Apply(bool restUnkeyed)
    {
        if (mOnTop != Nothing(mKind))
        {
            mValue = mKind == ChannelKind.Rotation
                ? (mValue.AsQuaternion() * mOnTop.AsQuaternion()).AsVector4()
                : mValue + mOnTop;
            mKeyed = true;
        }

        // A channel that nothing keyed still holds its rest value here. Without restUnkeyed it is
        // not written, so whatever other code set on the target stays.
        if ((mKeyed || restUnkeyed) && mTarget != null)
        {
            Write();
        }

        mValue = mRest;
        mOnTop = Nothing(mKind);
        mKeyed = false;
    }

    private static Vector4 Nothing(ChannelKind kind) => kind == ChannelKind.Rotation ? Quaternion.Identity.AsVector4() : Vector4.Zero;

    /// <summary>A turn adds its turn away from rest, in the bone's own frame; anything else its distance from rest.</summary>
    private void AddOnTop(Vector4 value, float weight)
    {
        if (mKind != ChannelKind.Rotation)
        {
            mOnTop += (value - mRest) * weight;
            return;
        }

        // Rest times this turn gives the clip's rotation, so a clip showing the rest pose adds
        // nothing. Weights above 1 count as 1 for rotations only.
        Quaternion away = Quaternion.Conjugate(mRest.AsQuaternion()) * Vector4.Normalize(value).AsQuaternion();
        Quaternion weighted = Quaternion.Slerp(Quaternion.Identity, away, Math.Min(weight, 1));
        mOnTop = (mOnTop.AsQuaternion() * weighted).AsVector4();
    }

    /// <summary>A rotation has two spellings; blending needs the one nearer to its partner.</summary>
    public Vector4 Aligned(Vector4 value, Vector4 partner) =>
        mKind == ChannelKind.Rotation && Vector4.Dot(value, partner) < 0 ? -value : value;

    private void Write()
    {
        switch (mKind)
        {
            case ChannelKind.Position:
                ((Transform)mTarget).LocalPosition = mValue.AsVector3();
                break;
            // Weighted sums of quaternions lose their unit length, so it is restored before
            // writing.
            case ChannelKind.Rotation:
                ((Transform)mTarget).LocalRotation = Vector4.Normalize(mValue).AsQuaternion();
                break;
            case ChannelKind.Scale:
                ((Transform)mTarget).LocalScale = mValue.AsVector3();
                break;
            default:
                mProperty!.Write(mTarget, mValue.X);
                break;
        }
    }
}
