using WildQuarters.Platform;

namespace ZUVoriv.UI;

/// <summary>A few pictures and captions in turn. Closing it before the last has had its time forfeits the reward.</summary>
public sealed class UIHouseVideo : UI
{
    /// <summary>Seconds that each picture of the video stays on screen.</summary>
    public float m_SecondsPerSlide = 2.5f;

    public List<Slide> m_Slides = [];
    public UIWidget m_Picture = null!;
    public UIWidget m_Caption = null!;
    public UIProgressBar m_Progress = null!;

    private float mElapsed;
    private int mShown = -1;

    private bool IsOver => mElapsed >= m_SecondsPerSlide * m_Slides.Count;

    protected override void OnStart()
    {
        base.OnStart();
        SetExclusive(Color.Black.WithAlpha(0.85f));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        mElapsed += Math.Min(Time.RealDelta, m_SecondsPerSlide);
        m_Progress.pProgress = mElapsed / (m_SecondsPerSlide * m_Slides.Count);
        if (IsOver)
        {
            Close();
        }
        else if ((int)(mElapsed / m_SecondsPerSlide) is var due && due != mShown)
        {
            (mShown, m_Picture.pSprite, m_Caption.pText) = (due, m_Slides[due].Picture, m_Slides[due].Caption);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton)
        {
            Close();
        }
    }

    /// <summary>Here, so that the network hears of it even when a level change takes the screen away.</summary>
    protected override void OnDestroy() => HouseVideo.Current.End(IsOver);

    private void Close()
    {
        RemoveExclusive();
        Destroy(SceneObject);
    }

    public sealed class Slide
    {
        public Sprite Picture = null!;
        public string Caption = "";
    }
}
