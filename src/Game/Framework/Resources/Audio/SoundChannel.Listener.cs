namespace ZUVoriv.Audio;

// Channels that move with the listener, or fade with their distance from it.
public partial class SoundChannel
{
    private static AudioListener? mListener
    {
        get => Own.Listener;
        set => Own.Listener = value;
    }

    /// <summary>The channel's scene object moves to the listener after every frame.</summary>
    public bool _FollowListener;

    /// <summary>The volume falls evenly from the maximum at the rolloff's beginning to the minimum at its end.</summary>
    public bool _UseRolloffDistance;
    public float _RolloffBegin;
    public float _RolloffEnd = float.PositiveInfinity;
    public float _RolloffMinVolume;
    public float _RolloffMaxVolume = 1;

    public static AudioListener? pListener { get => mListener; set => mListener = value; }

    /// <summary>How far the fade runs, from its beginning to its end; kept while the channel fades.</summary>
    public float mRolloffDifference { get; private set; }

    public bool pFollowListener { get => _FollowListener; set => _FollowListener = value; }

    public bool pUseRolloffDistance { get => _UseRolloffDistance; set => SetRolloff(ref _UseRolloffDistance, value); }
    public float pRolloffBegin { get => _RolloffBegin; set => SetRolloff(ref _RolloffBegin, value); }
    public float pRolloffEnd { get => _RolloffEnd; set => SetRolloff(ref _RolloffEnd, value); }

    /// <summary>Call after setting the rolloff's fields directly, so that the fade's length follows them.</summary>
    public void OnRolloffChanged()
    {
        if (_UseRolloffDistance)
        {
            mRolloffDifference = _RolloffEnd - _RolloffBegin;
        }
    }

    private void SetRolloff<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            OnRolloffChanged();
        }
    }

    /// <summary>A channel belongs to no player.</summary>
    public static string GetUserID() => "";

    public void ApplyRolloffToVolume(SceneObject listener)
    {
        float distance = Vector3.Distance(Transform.Position, listener.Transform.Position);
        float faded = distance <= _RolloffBegin ? 0
            : distance >= _RolloffEnd ? 1
            : (distance - _RolloffBegin) / (_RolloffEnd - _RolloffBegin);
        SetVolume(float.Lerp(_RolloffMaxVolume, _RolloffMinVolume, faded));
    }

    protected override void OnLateUpdate()
    {
        if (!_FollowListener && !_UseRolloffDistance)
        {
            return;
        }

        if (mListener == null || !mListener.IsActiveAndEnabled)
        {
            mListener = AudioSystem.Current.Listener;
        }

        if (mListener != null && _FollowListener)
        {
            Transform.Position = mListener.Transform.Position;
        }

        if (mListener != null && _UseRolloffDistance)
        {
            ApplyRolloffToVolume(mListener.SceneObject);
        }
    }
}
