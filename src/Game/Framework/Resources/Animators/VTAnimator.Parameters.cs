/*
 * Mirrors the controller's parameters in four dictionaries, one for each kind, keyed by name.
 * CacheAnimatorParam fills them and has to run again after a change of controller, as
 * UpdateAnimatorController sees to. Setters store a value and send it on by its cached hash;
 * getters answer from the mirror unless a curve drives the parameter.
 */
using System.Diagnostics.CodeAnalysis;

namespace ZUVoriv;

// The animator's parameters, cached so that only changes reach it and a misspelt name is reported.
public partial class VTAnimator
{
    private readonly Dictionary<string, int> mTriggers = [];
    private readonly Dictionary<string, ParameterType<bool>> mBools = [];
    private readonly Dictionary<string, ParameterType<int>> mInts = [];
    private readonly Dictionary<string, ParameterType<float>> mFloats = [];

    public void CacheAnimatorParam()
    {
        if (pAnimator == null)
        {
            Log.Error("Animator component not found on this objcet:  " + Name);
            return;
        }

        // Entries of the former controller go first; otherwise its names would still be found and
        // their old hashes sent on.
        ClearCachedParams();
        foreach (AnimatorParameter parameter in pAnimator.Parameters)
        {
            Cache(parameter, pAnimator.IsDrivenByCurve(parameter.Hash));
        }
    }

    /// <summary>
    /// Forgets the last play request too, so a name asked for under the old controller no longer
    /// counts as playing in this frame.
    /// </summary>
    public void ClearCachedParams()
    {
        mTriggers.Clear();
        mBools.Clear();
        mInts.Clear();
        mFloats.Clear();
        mAnimStartFrameCount = -1;
        mCurrentAnimName = "";
    }

    public bool HasParameter(string id, ParameterKind parameterType) => parameterType switch
    {
        ParameterKind.Float => mFloats.ContainsKey(id),
        ParameterKind.Int => mInts.ContainsKey(id),
        ParameterKind.Bool => mBools.ContainsKey(id),
        ParameterKind.Trigger => mTriggers.ContainsKey(id),
        _ => false,
    };

    /// <summary>
    /// A curve changes its parameter inside the animator, unseen by the mirror, so such a value is
    /// read from there. An unknown name gives false.
    /// </summary>
    public bool GetBool(string id) =>
        TryFind(mBools, id, out var flag) && (flag.pIsDrivenByCurve ? pAnimator.GetBool(flag.pHashValue) : flag.pValue);

    /// <summary>
    /// An unknown name gives -1, which a parameter may also hold; HasParameter tells the two apart.
    /// </summary>
    public int GetInt(string id) =>
        !TryFind(mInts, id, out var number) ? -1 : number.pIsDrivenByCurve ? pAnimator.GetInt(number.pHashValue) : number.pValue;

    public float GetFloat(string id) => !TryFind(mFloats, id, out var number) ? -1
        : number.pIsDrivenByCurve ? pAnimator.GetFloat(number.pHashValue) : number.pValue;

    public void SetBool(string id, bool value)
    {
        if (TryFind(mBools, id, out var flag) && flag.Change(value))
        {
            pAnimator.SetBool(flag.pHashValue, value);
        }
    }

    public void SetInteger(string id, int value)
    {
        if (TryFind(mInts, id, out var number) && number.Change(value))
        {
            pAnimator.SetInt(number.pHashValue, value);
        }
    }

    public void SetFloat(string id, float value)
    {
        if (TryFind(mFloats, id, out var number) && number.Change(value))
        {
            pAnimator.SetFloat(number.pHashValue, value);
        }
    }

    /// <summary>
    /// Nothing is mirrored for a trigger: the animator uses it up by itself, so each call has to
    /// reach it.
    /// </summary>
    public void SetTrigger(string id, bool reset = false)
    {
        if (!TryFind(mTriggers, id, out int hash))
        {
            return;
        }

        if (reset)
        {
            pAnimator.ResetTrigger(hash);
        }
        else
        {
            pAnimator.SetTrigger(hash);
        }
    }

    /// <summary>
    /// Default is a number whatever the kind: 2.7 becomes 2 for an int, and anything but 0 is true
    /// for a bool. A later parameter of the same name and kind replaces the earlier one.
    /// </summary>
    private void Cache(AnimatorParameter parameter, bool isDrivenByCurve)
    {
        switch (parameter.Kind)
        {
            case ParameterKind.Float:
                mFloats[parameter.Name] = new(parameter.Default, parameter.Hash, isDrivenByCurve);
                break;
            case ParameterKind.Int:
                mInts[parameter.Name] = new((int)parameter.Default, parameter.Hash, isDrivenByCurve);
                break;
            case ParameterKind.Bool:
                mBools[parameter.Name] = new(parameter.Default != 0, parameter.Hash, isDrivenByCurve);
                break;
            case ParameterKind.Trigger:
                mTriggers[parameter.Name] = parameter.Hash;
                break;
        }
    }

    private bool TryFind<T>(Dictionary<string, T> parameters, string id, [MaybeNullWhen(false)] out T parameter)
    {
        if (parameters.TryGetValue(id, out parameter))
        {
            return true;
        }

        Log.Error("Parameter " + id + " not found", this);
        return false;
    }

    /// <summary>
    /// Starts at the controller's default: where that is 0, a first SetInteger of 0 sends nothing,
    /// and a 3 after it is sent once however often it is repeated.
    /// </summary>
    private sealed class ParameterType<T>(T value, int hash, bool isDrivenByCurve) where T : IEquatable<T>
    {
        public T pValue { get; private set; } = value;
        public int pHashValue => hash;
        public bool pIsDrivenByCurve => isDrivenByCurve;

        /// <summary>Stores the value; true when it is a new one.</summary>
        public bool Change(T newValue)
        {
            bool changed = !pValue.Equals(newValue);
            pValue = newValue;
            return changed;
        }
    }
}
