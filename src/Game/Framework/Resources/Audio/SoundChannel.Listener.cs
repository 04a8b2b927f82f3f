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

    public bool pFollowListener { get => _FollowListener; set => _FollowListener = value; }
    public bool pUseRolloffDistance { get => _UseRolloffDistance; set => _UseRolloffDistance = value; }
    public float pRolloffBegin { get => _RolloffBegin; set => _RolloffBegin = value; }
    public float pRolloffEnd { get => _RolloffEnd; set => _RolloffEnd = value; }

    /// <summary>The fade's length is worked out from begin and end with every volume, so nothing is kept to update.</summary>
    public void OnRolloffChanged()
    {
    }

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
