namespace ZUVoriv.Avatar;

/// <summary>The controller's own copies of the designer's movement records, which worn items may scale.</summary>
public partial class AvatarController
{
    /// <summary>Copies every designer record afresh, so that scaling never builds on an earlier scaling.</summary>
    public void InitializeModifiedStateData()
    {
        mModifiedStateData ??= new AvatarStateData[_StateData.Length];
        if (mModifiedStateData.Length != _StateData.Length)
        {
            mModifiedStateData = new AvatarStateData[_StateData.Length];
        }

        for (int i = 0; i < _StateData.Length; i++)
        {
            mModifiedStateData[i] = _StateData[i].Clone();
        }
    }

    /// <summary>A new copy of the medium's record, or none when the keeper has none for it.</summary>
    public AvatarStateData? GetStateDataFromSubState(AvatarSubState subState)
    {
        if (_StateData.Length == 0)
        {
            return null;
        }

        if (mModifiedStateData == null)
        {
            InitializeModifiedStateData();
        }

        return Array.Find(mModifiedStateData!, data => data._State == subState)?.Clone();
    }

    /// <summary>The controller's own record of a medium, which the level's overrides change while they last.</summary>
    internal AvatarStateData? GetModifiedStateData(AvatarSubState subState)
    {
        if (mModifiedStateData == null && _StateData.Length > 0)
        {
            InitializeModifiedStateData();
        }

        return mModifiedStateData == null ? null : Array.Find(mModifiedStateData, data => data._State == subState);
    }

    public JumpAnimData? GetRandomJumpAnimData() => PickOne(mCurrentStateData?._JumpValues._JumpAnimData);

    public JumpAnimData? GetRandomSuperJumpAnimData() => PickOne(mCurrentStateData?._JumpValues._SuperJumpAnimData);

    public JumpAnimData? GetRandomNoJumpAnimData() => PickOne(mCurrentStateData?._JumpValues._NoJumpAnimData);

    private static JumpAnimData? PickOne(JumpAnimData[]? choices) => choices is { Length: > 0 } ? Rand.Pick(choices) : null;
}
