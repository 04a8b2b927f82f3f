using ZUVoriv.Resource;

namespace ZUVoriv.Service;

/// <summary>One pending transfer: it gives up on a stall, retries as the policy allows and ends with one event.</summary>
internal abstract partial class WWWProcess : IWWWAsync
{
    public const float DOWNLOAD_TIME_OUT_IN_SECS = 30f;
    public const float POST_TIME_OUT_IN_SECS = 30f;
    private const string TIME_OUT_ERROR = "Empty reply from server";
    private const string NO_ANSWER_ERROR = "No Internet Connection";
    private const float PROGRESS_MILESTONE = 0.25f;
    private const int SEND_FINAL_EVENT_COUNTDOWN = 1;

    private ResourceType mResourceType;
    private WWWEventHandler? mEventDelegate;
    private bool mProcessProgressEvents;
    private float mTimeSent;
    private int mSendFinalEventCountdown = SEND_FINAL_EVENT_COUNTDOWN;
    private int mNumRetries;
    private float mLastProgress;
    private long mLastBytesMoved;
    private float mTimer;
    private bool mIsKilled;

    public Transfer? pWebRequest { get; private set; }
    public string? pURL => pWebRequest == null ? null : pAddress;
    public ResourceType pResourceType => mResourceType;
    public bool pIsDone => pWebRequest is { IsDone: true };
    public virtual float pProgress => pWebRequest?.DownloadProgress ?? 0f;
    public string? pError => pWebRequest?.Error;
    public string? pData => pWebRequest?.Text;
    public byte[]? pBytes => pWebRequest?.Bytes;
    public virtual Texture? pTexture => null;
    public virtual AudioClip? pAudioClip => null;
    public virtual Bundle? pAssetBundle => null;

    /// <summary>Fetched into the caches only.</summary>
    public bool pIsDownloadOnly { get; protected set; }

    /// <summary>The address that the transfer is known by.</summary>
    protected string pAddress { get; set; } = "";

    /// <summary>Whether the transfer has to wait before it may be sent or go on.</summary>
    protected virtual bool pIsHeld => false;

    public void Start()
    {
        if (!pIsHeld)
        {
            Send();
        }
    }

    /// <summary>Takes up new work. Whatever earlier work left behind is let go of and forgotten, so the clocks and the retries start again.</summary>
    protected void Aim(string url, ResourceType resourceType, WWWEventHandler? callback, bool sendProgressEvents)
    {
        pWebRequest = null;
        (pAddress, mResourceType, mEventDelegate, mProcessProgressEvents) = (url, resourceType, callback, sendProgressEvents);
        (mTimeSent, mSendFinalEventCountdown) = (Time.RealNow, SEND_FINAL_EVENT_COUNTDOWN);
        (mNumRetries, mLastProgress, mLastBytesMoved, mTimer, mIsKilled) = (0, 0f, 0L, 0f, false);
    }

    /// <summary>One frame's step. True when the transfer has ended.</summary>
    public bool Update()
    {
        if (mIsKilled || pIsHeld)
        {
            return mIsKilled;
        }

        try
        {
            return pWebRequest switch
            {
                null => !TrySend(),
                { IsDone: true } request => StepEnded(request),
                { } request => StepRunning(request),
            };
        }
        catch (Exception error)
        {
            LogFailure(error);
            return true;
        }
    }

    /// <summary>Lets go of the request without aborting it: a write under way still reaches the server.</summary>
    public void Kill()
    {
        mIsKilled = true;
        pWebRequest = null;
    }

    /// <summary>True when the scene change ends the transfer.</summary>
    public bool OnSceneLoaded()
    {
        if (mResourceType != ResourceType.IMAGE || pWebRequest is not { IsDone: false } request)
        {
            return false;
        }

        VTDebug.LogError(
            "Downloading texture during scene transition is not allowed. Aborting the texture download : " + pAddress,
            WWWAsync.debugLevel);
        request.Abort();
        Kill();
        ReportGuarded(WWWAsyncEvent.ERROR);
        return true;
    }

    /// <summary>Sends the work: a call's form, or a file or a bundle at the address it resolves to. Sends nothing while it cannot be made.</summary>
    protected abstract void Send();

    /// <summary>Keeps the request as the one in flight, and sends it.</summary>
    protected void SendWebRequest(Transfer request)
    {
        pWebRequest = request;
        request.Send();
    }

    protected virtual void OnSucceeded(Transfer request)
    {
    }

    private static void LogFailure(Exception error) => VTDebug.LogError("System exception caught: " + error, 0);

    private bool TrySend()
    {
        pWebRequest = null;
        Send();
        return pWebRequest != null;
    }

    private bool StepEnded(Transfer request)
    {
        if (mSendFinalEventCountdown > 0)
        {
            mSendFinalEventCountdown--;
            return false;
        }

        if (mEventDelegate == null)
        {
            return true;
        }

        if (request.Error != null)
        {
            return ProcessError(request, request.HasAnswer ? request.Error : NO_ANSWER_ERROR);
        }

        Util._ConnectedToInternet = true;
        OnSucceeded(request);
        float seconds = Time.RealNow - mTimeSent;
        VTDebug.Log($"*****WWWAsync processing done. Total time for {request.Address} = {seconds}", WWWAsync.debugLevel);
        mEventDelegate(WWWAsyncEvent.COMPLETE, this);
        return true;
    }

    private bool StepRunning(Transfer request)
    {
        if (HasStalled(request))
        {
            request.Abort();
            return ProcessError(request, TIME_OUT_ERROR);
        }

        if (pProgress - mLastProgress > PROGRESS_MILESTONE)
        {
            mLastProgress = pProgress;
            float percent = MathF.Round(pProgress * 100f);
            VTDebug.Log($"*****WWWAsync progress update: {request.Address} is {percent}%", WWWAsync.debugLevel);
        }

        if (mProcessProgressEvents)
        {
            ReportGuarded(WWWAsyncEvent.PROGRESS);
        }

        return false;
    }

    private bool HasStalled(Transfer request)
    {
        mTimer = request.BytesMoved == mLastBytesMoved ? mTimer + Time.Delta : 0f;
        mLastBytesMoved = request.BytesMoved;
        return mTimer > (this is PostProcess ? POST_TIME_OUT_IN_SECS : DOWNLOAD_TIME_OUT_IN_SECS);
    }

    /// <summary>True when the transfer has ended; false when it is being tried again.</summary>
    private bool ProcessError(Transfer request, string errorText)
    {
        VTDebug.Log($"*****WWWAsync {request.Address} processing error: {errorText}  {mNumRetries}", 0);
        if (!ErrorHandlerUtil.OnServerError(errorText, request.Address, ref mNumRetries))
        {
            mEventDelegate?.Invoke(WWWAsyncEvent.ERROR, this);
            return true;
        }

        VTDebug.Log("\tStarting retry attempt " + mNumRetries, 0);
        mTimer = 0f;
        mLastProgress = 0f;
        return !TrySend();
    }

    private void ReportGuarded(WWWAsyncEvent asyncEvent)
    {
        try
        {
            mEventDelegate?.Invoke(asyncEvent, this);
        }
        catch (Exception error)
        {
            LogFailure(error);
        }
    }
}
