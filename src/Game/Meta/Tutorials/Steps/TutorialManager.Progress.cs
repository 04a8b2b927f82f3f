using System.Globalization;
using ZUVoriv.Startup;
using ZUVoriv.User;

public partial class TutorialManager
{
    /// <summary>Names the pair record that holds the progress.</summary>
    public string _PairDataKey = "Tutorial";

    /// <summary>The key of the step reached, and the tutorial's name in the user state.</summary>
    public string _TutIndexKeyName = "";

    /// <summary>The key of the number of showings.</summary>
    public string _RecordIdxName = "";
    public bool _IsSavedStepToBeLoaded = true;

    /// <summary>After so many showings the tutorial counts as complete.</summary>
    public int _MaxTimesToBeShown = 1;

    private PairData? mPairData;
    private bool mIsPairDataReady;
    private int mTimesShown;

    /// <summary>When off, no tutorial saves anything.</summary>
    public static bool _Save
    {
        get => Own.Save;
        set => Own.Save = value;
    }

    public bool pIsReady => mPairData != null;

    public virtual bool TutorialComplete() => UserState.TutorialComplete(_TutIndexKeyName);

    protected override void OnStart() => PairDataConfig.Load(_PairDataKey, OnPairDataLoaded, null);

    protected virtual void InitializePairDataValues(PairData pairData)
    {
        // A tutorial that is running already must not have its step changed under it.
        if (_IsSavedStepToBeLoaded && !mIsShowingTutorial)
        {
            mCurrentTutDBIndex = mCurrentTutIndex = pairData.GetIntValue(_TutIndexKeyName, 0);
        }

        if (SceneObject.TryGetComponent(out ObjectStatus? status))
        {
            status.pIsReady = true;
        }
    }

    protected virtual void Save()
    {
        if (mCurrentTutIndex >= 0 && pStep is not { _SaveProgress: false })
        {
            SavePair(_TutIndexKeyName, mCurrentTutIndex);
        }
    }

    private void OnPairDataLoaded(PairData? pairData, object? userData)
    {
        mPairData = pairData;
        mTimesShown = pairData?.GetIntValue(_RecordIdxName, 0) ?? 0;
    }

    private void TakeUpPairData()
    {
        if (!mIsPairDataReady && mPairData != null)
        {
            mIsPairDataReady = true;
            InitializePairDataValues(mPairData);
        }
    }

    private void RecordShowing()
    {
        mTimesShown++;
        if (mCompletedTutorial || mTimesShown >= _MaxTimesToBeShown)
        {
            if (_Save)
            {
                UserState.AddTutorial(_TutIndexKeyName);
            }

            _TutorialCompleteEvent?.Invoke();
        }

        if (_RecordIdxName != "" && _MaxTimesToBeShown > 1)
        {
            SavePair(_RecordIdxName, mTimesShown);
        }
    }

    private void SavePair(string key, int value)
    {
        if (_Save)
        {
            mPairData?.SetValueAndSave(key, value.ToString(CultureInfo.InvariantCulture));
        }
    }
}
