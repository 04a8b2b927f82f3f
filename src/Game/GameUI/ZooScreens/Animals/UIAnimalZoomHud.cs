using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The slim display shown while the camera follows one animal close up.</summary>
public partial class UIAnimalZoomHud : UI
{
    private Image m_ImgMaleSymbol = null!;
    private Image m_ImgFemaleSymbol = null!;
    private UIWidget m_TxtName = null!;
    private UIWidget m_TxtLevel = null!;
    private UIWidget? m_IcoPreview;
    private UIProgressBar m_AnimalXpProgressBar = null!;
    private CameraController m_CameraController = null!;
    private ZooGridManager m_ZooGridManager = null!;

    /// <summary>What is switched off during the close-up.</summary>
    private SceneObject[] m_HUDObjects = [];

    /// <summary>Keeps the list of the features' own buttons, which make way for the close-up as they do for it.</summary>
    private UIZooObjectTransformTool m_TransformTool = null!;

    private Animal? mAnimal;

    public static UIAnimalZoomHud? pInstance => OneInstance<UIAnimalZoomHud>.Current;

    /// <summary>Whether the level has a close-up, and it is running.</summary>
    public static bool pIsZooming => pInstance != null && pInstance.pIsZoomModeStarted;

    public bool pIsZoomModeStarted { get; private set; }

    /// <summary>Leaves the close-up if one is running.</summary>
    public static void ZoomOut()
    {
        if (pIsZooming)
        {
            pInstance!.ExitZoomView();
        }
    }

    public void EnterZoomView(Animal animal, AnimalConfig config)
    {
        if (pIsZoomModeStarted || animal.pParentObject == null)
        {
            return;
        }

        pIsZoomModeStarted = true;
        Follow(animal);
        m_CameraController.EnterZoomView(animal.Transform, config, animal.pParentObject);
        ShowAnimal(animal);
        UnHide();
        TellOthers(zoomedIn: true);
        if (UIToolbar.pInstance != null && UIToolbar.pInstance.pStoreOpen)
        {
            UIToolbar.pInstance.ExitStoreInZoomedIn();
        }

        SetHUDActive(false);
    }

    public void ExitZoomView()
    {
        SetZoomOutProperties();
        SetHUDActive(true);
    }

    /// <summary>Leaves the close-up so that the transform tool can be used on the animal.</summary>
    public void ExitZoomViewForTransformTool() => SetZoomOutProperties();

    public void SetZoomOutProperties()
    {
        pIsZoomModeStarted = false;
        Hide();
        m_CameraController.ExitZoomView();
        TellOthers(zoomedIn: false);
        if (mAnimal != null)
        {
            mAnimal.SetClickable(true);
            Unfollow(mAnimal);
        }
    }

    public void SetHUDActive(bool active)
    {
        Array.ForEach(m_HUDObjects, hud => hud.SetActive(active));
        ObjectClickable.pGlobalActive = active;
        if (active)
        {
            m_TransformTool.ResetUIs();
        }
        else
        {
            m_TransformTool.HideUIs();
        }
    }

    public void Hide() => this.SetOpen(false);

    /// <summary>Modal without dimming, since the animal is what the player came to see.</summary>
    public void UnHide()
    {
        if (pIsZoomModeStarted)
        {
            pVisible = true;
            SetExclusive(Color.Clear);
        }
    }

    /// <summary>Gives up on an animal that is about to leave for the hospital, and comes back for any other.</summary>
    public void SetCameraOnAttack()
    {
        if (mAnimal == null || mAnimal.pCurrentAnimalAction == AnimalAction.BeingAttacked)
        {
            ExitZoomView();
        }
        else if (!mShouldAicOpen)
        {
            UnHide();
        }
    }

    public void SetXpMeter()
    {
        m_AnimalXpProgressBar.pProgress = mAnimal!.pLevelProgress;
        m_TxtLevel.pText = mAnimal.pCurrentLevel.ToString();
    }

    public void UpdateCoinCollectionState() => m_BtnCollect.SetUsable(mAnimal != null && mAnimal.pCoinStored >= 1);

    public void SetDisabled(bool isDisabled) => pState = isDisabled ? WidgetState.NOT_INTERACTIVE : WidgetState.INTERACTIVE;

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<UIAnimalZoomHud>.TakeIfFree(this);
    }

    private void ShowAnimal(Animal animal)
    {
        m_ImgMaleSymbol.SetActiveIfPresent(animal.pGender == Animal.Gender.Male);
        m_ImgFemaleSymbol.SetActiveIfPresent(animal.pGender != Animal.Gender.Male);
        m_IcoPreview.ShowPictureOf(animal.pCatalogItem);
        m_TxtName.pText = animal.pName;
        SetXpMeter();
        UpdateCoinCollectionState();
    }

    private void TellOthers(bool zoomedIn)
    {
        m_CameraController.pMouseOverAnimalInZoomedInView = zoomedIn;
        if (UIAnimalInfoCard.pInstance != null)
        {
            UIAnimalInfoCard.pInstance.ChangeZoomButton(zoomedIn);
        }
    }

    private void Follow(Animal animal)
    {
        mAnimal = animal;
        animal.OnXpUpdated += SetXpMeter;
        animal.OnCoinGeneration += UpdateCoinCollectionState;
        animal.OnRemoveCompleted += OnAnimalGone;
    }

    private void Unfollow(Animal animal)
    {
        animal.OnXpUpdated -= SetXpMeter;
        animal.OnCoinGeneration -= UpdateCoinCollectionState;
        animal.OnRemoveCompleted -= OnAnimalGone;
    }

    private void OnAnimalGone(ZooObject? animal) => ZoomOut();
}
