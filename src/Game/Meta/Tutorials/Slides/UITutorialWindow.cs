/*
 * Shows the slides of one topic and records the topic as played when the player closes it.
 * ShowTutorial picks the topic and draws slide 0, the scroll buttons go through ShowSlide, and the
 * close button goes through SaveTutorial to Close. Pictures and speaker models arrive by callback,
 * so each callback checks that the window still exists and still wants the result. A window loaded
 * for a request destroys itself on closing and lets Finish serve the next one; without a request
 * it is only hidden.
 */
using ZUVoriv;
using ZUVoriv.Cursor;
using ZUVoriv.Objects;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Pages through the slides of one topic. It can be closed once the last has been seen.</summary>
public sealed partial class UITutorialWindow : UI
{
    /// <summary>Where the speaker's model stands; without it there is only the portrait.</summary>
    private Transform? m_NPCRoot;

    /// <summary>
    /// The window's own transform takes its place when this is null.
    /// </summary>
    private Transform? m_AnimationRoot;

    private TutorialWindowSlidesConfig.Topic? mTopic;
    private int mSlideCounter;
    /// <summary>
    /// The address last asked for, not the one last loaded, so a model that arrives late can be
    /// told apart.
    /// </summary>
    private string mCurrentNPC = "";
    private SceneObject? mNPCObject;
    private SceneObject? mAnimationObject;

    private TutorialWindowSlidesConfig.Slide? pSlide => mTopic?.Slides.ElementAtOrDefault(mSlideCounter);

    /// <summary>Shows a topic in this window, whether or not it has been played.</summary>
    public void ShowTutorial(string topicName)
    {
        mTopic = FindTopic(topicName);
        if (mTopic != null)
        {
            pVisible = true;
            Part("TxtTutorialHeader").pText = mTopic.Header.GetLocalizedString();
            // Hidden here because ShowSlide only ever turns this button on.
            Part("BtnClose").pVisible = false;
            ShowSlide(mTopic, 0);
        }
    }

    public void ClearTopic()
    {
        mTopic = null;
        pVisible = false;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        // Also ignores clicks made while the played mark is being saved, when mTopic is already
        // null.
        if (mTopic is not { } topic)
        {
            return;
        }

        switch (widget.Name)
        {
            case "BtnScrollLeft":
                ShowSlide(topic, mSlideCounter - 1);
                break;
            case "BtnScrollRight":
                ShowSlide(topic, mSlideCounter + 1);
                break;
            case "BtnClose":
                mTopic = null;
                CursorManager.ShowExclusiveLoadingGear(true);
                // Close serves both outcomes, so a failed save still closes the window. For a
                // topic already played it runs at once.
                SaveTutorial(topic.Name, Close, Close);
                break;
        }
    }

    private static void Discard(SceneObject? shown)
    {
        if (shown != null)
        {
            Destroy(shown);
        }
    }

    private UIWidget Part(string widgetName) => FindWidget(widgetName)!;

    private void Close()
    {
        // Comes before the check below, so the gear goes away even if the window was destroyed
        // during the save.
        CursorManager.ShowExclusiveLoadingGear(false);
        if (this == null)
        {
            return;
        }

        ClearTopic();
        if (mRequest is { } request)
        {
            // Must be null before Destroy, or OnDestroy would take this for a lost level and clear
            // the queue that Finish is about to serve.
            mRequest = null;
            // OpenWhenFree in the next window waits until no exclusive screen is left.
            RemoveExclusive();
            Destroy(SceneObject);
            Finish(request);
        }
    }

    private void ShowSlide(TutorialWindowSlidesConfig.Topic topic, int index)
    {
        // Set before any picture is requested, because ShowPicture remembers the slide through
        // pSlide, which reads this counter.
        mSlideCounter = index;
        var slide = topic.Slides[index];
        int count = topic.Slides.Count;
        Part("TxtTutorialCount").pVisible = count > 1;
        Part("TxtTutorialCount").pText = $"{index + 1}/{count}";
        Part("BtnScrollLeft").pVisible = index > 0;
        Part("BtnScrollRight").pVisible = index < count - 1;
        // Once shown, the button stays: with three slides it appears at index 2 and remains when
        // the player pages back to 1. A single slide shows it at once.
        Part("BtnClose").pVisible |= index == count - 1;
        Part("TxtTutorialInfo").pText = slide.Text.GetLocalizedString();
        if (Part("NPCIcon").SceneObject.ActiveSelf)
        {
            ShowPicture(Part("NPCIcon"), slide.NPC, "Failed to load NPC Icon");
        }
        ShowPicture(Part("BkgSlideTexture"), slide.Image, "Failed to load step image");
        ShowSpeaker(slide.NPC);
        ShowAnimation(slide.AnimationPrefab);
    }

    private void ShowPicture(UIWidget widget, string path, string failure)
    {
        // Hidden until the new picture arrives, so the last slide's picture never stands beside
        // the new text.
        widget.pVisible = false;
        if (path == "")
        {
            return;
        }

        // Kept for comparison in the callback: a picture that arrives after the player has turned
        // the page is dropped.
        var slide = pSlide;
        ResourceManager.LoadAssetFromBundle(path, (_, loadEvent, _, loaded, _) =>
        {
            if (loadEvent == ResourceLoadEvent.ERROR)
            {
                VTDebug.LogError(failure + path);
            }
            else if (loaded is Texture picture && this != null && slide == pSlide)
            {
                (widget.pTexture, widget.pVisible) = (picture, true);
            }
        }, typeof(Texture));
    }

    private void ShowSpeaker(string path)
    {
        // The same speaker keeps the loaded model and only changes animation. Without a root no
        // model is ever loaded, so AnimateSpeaker does nothing.
        if (m_NPCRoot == null || path == mCurrentNPC)
        {
            AnimateSpeaker();
            return;
        }

        mCurrentNPC = path;
        Discard(mNPCObject);
        if (path != "")
        {
            ObjectPrefabLoader.Load(path, (model, _) => OnSpeakerLoaded(model, path), showExclusiveLoadingGear: false);
        }
    }

    private void OnSpeakerLoaded(SceneObject? model, string path)
    {
        if (this == null || model == null || path != mCurrentNPC)
        {
            Discard(model);
            return;
        }

        // Paging from speaker A to B and back can leave two loads of A under way, and both pass
        // the check above. The later one replaces the earlier.
        Discard(mNPCObject);
        mNPCObject = model;
        model.Transform.SetParent(m_NPCRoot, false);
        AnimateSpeaker();
    }

    private void AnimateSpeaker()
    {
        if (mNPCObject != null && pSlide is { Animation: not "" } slide && mNPCObject.GetComponent<VTAnimator>() is { } animator)
        {
            animator.Play(slide.Animation, useAnimationList: true);
        }
    }

    private void ShowAnimation(SceneObject? template)
    {
        Discard(mAnimationObject);
        if (template != null)
        {
            mAnimationObject = Instantiate(template);
            mAnimationObject.Transform.SetParent(m_AnimationRoot != null ? m_AnimationRoot : Transform, false);
            mAnimationObject.Transform.LocalPosition = Vector3.Zero;
            mAnimationObject.Transform.LocalRotation = Quaternion.Identity;
        }
    }
}
