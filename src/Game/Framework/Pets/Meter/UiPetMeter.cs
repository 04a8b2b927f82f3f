/*
 * Draws the current pet's state on the toolbar panel, reading pet and record afresh from
 * SanctuaryManager at each refresh. OnStart finds the widgets by name and hangs the panel on the
 * toolbar, so the setters have nothing to draw on before it has run. Energy, mood and name are
 * drawn at once when a setter is called, while rank and portrait are only requested through flags
 * that OnUpdate serves once their data is there. Clicks on some of the widgets are passed on as a
 * message to a separate scene object, which opens the menu.
 */
using System.Globalization;
using ZUVoriv.UI;
using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>
/// The current pet's panel on the toolbar: its picture, name and level, how far it is through its level, its energy
/// with "value / maximum", and whether it is fired up, happy or angry. A click on the portrait, the energy or the mood
/// opens the pet's menu of things to do.
/// </summary>
public sealed class UiPetMeter : ZUVoriv.UI.UI
{
    public TutorialManager? _EnergyTutorial;
    public string _PetMeterAnchorName = "PetMeterAnchor";
    public Vector3 _PositionOffset = new(-130, 50, 0);

    public UIWidget? mPetMoodBkg;
    public UIProgressBar? mPetXpMeterProgress;
    public UIProgressBar? mMeterBarEnergyProgress;
    public UIWidget? mMeterBarEnergyBkg;
    public UIWidget? mMeterBarEnergyTxt;
    public UIWidget? mPetLevelTxt;
    public UIWidget? mPetNameTxt;
    public SceneObject? mPetCSM;
    public UIWidget? mAniPointer;
    public UIWidget? mPetPortrait;

    /// <summary>
    /// The pet instance last photographed; OnUpdate compares it with the current one, so a replaced
    /// instance gets a new picture even while mIsPetPicTaken is true.
    /// </summary>
    private SanctuaryPet? mPortraitOf;
    public bool mIsPetPicTaken;
    /// <summary>
    /// A request to redraw level and rank progress; it stays raised until OnUpdate finds both the
    /// ranks and the pet's achievement info loaded.
    /// </summary>
    public bool mUpdateRankUi;

    public void RefreshAll()
    {
        mIsPetPicTaken = false;
        SetPetName("");
        mUpdateRankUi = true;
    }

    public void SetAllMeters()
    {
        SetPetEnergy();
        SetPetHappiness();
        SetPetName("");
        mUpdateRankUi = true;
    }

    /// <summary>
    /// The value passed in is not used: the setters read the meter from the pet itself. A type
    /// other than happiness and energy returns before the mood particle is played.
    /// </summary>
    public void SetMeter(SanctuaryPetMeterType inType, float val)
    {
        if (inType == SanctuaryPetMeterType.HAPPINESS)
        {
            SetPetHappiness();
        }
        else if (inType == SanctuaryPetMeterType.ENERGY)
        {
            SetPetEnergy();
        }
        else
        {
            return;
        }

        SanctuaryManager.pCurPetInstance?.PlayPetMoodParticle(inType, false);
    }

    public void SetPetName(string petName)
    {
        if (mPetNameTxt != null)
        {
            // An empty argument means "use the current pet's own name"; "--" appears when there is
            // no pet, no record or a null name.
            mPetNameTxt.pText = petName.Length > 0 ? petName : SanctuaryManager.pCurPetInstance?.pData?.Name ?? "--";
        }
    }

    /// <summary>The bar shows value over maximum; a maximum of 1 or less is shown in hundredths.</summary>
    public void SetPetEnergy()
    {
        if (!CanShow(out SanctuaryPet? pet, out RaisedPetData? record))
        {
            return;
        }

        float max = SanctuaryData.GetMaxMeter(SanctuaryPetMeterType.ENERGY, record!);
        // A maximum of 0 would make the division below meaningless, so it counts as 1.
        max = max == 0 ? 1 : max;
        float value = pet!.GetMeterValue(SanctuaryPetMeterType.ENERGY);
        mMeterBarEnergyProgress?.pProgress = value / max;
        // With a maximum of 1, a value of 0.5 reads "50 / 100"; with a maximum of 50, a value of
        // 12 reads "12 / 50".
        float scale = max <= 1 ? 100 : 1;
        mMeterBarEnergyTxt?.pText = Whole(value * scale) + " / " + Whole(max * scale);
        float tired = pet.GetTypeSettings()?._TiredThreshold ?? 0.1f;
        // With the fallback threshold of 0.1, 4 of 50 is a share of 0.08 and flashes red, while 10
        // of 50 is 0.2 and plays Normal.
        PlayOnce(mMeterBarEnergyBkg, value / max >= tired ? "Normal" : "FlashRed");
    }

    public void SetPetHappiness()
    {
        if (!CanShow(out SanctuaryPet? pet, out RaisedPetData? record))
        {
            return;
        }

        // The floor of 0.0001 keeps a maximum of 0 from dividing by zero; a happiness of 0 then
        // gives a share of 0.
        float share = pet!.GetMeterValue(SanctuaryPetMeterType.HAPPINESS)
            / Math.Max(0.0001f, SanctuaryData.GetMaxMeter(SanctuaryPetMeterType.HAPPINESS, record!));
        SanctuaryPetTypeSettings? settings = pet.GetTypeSettings();
        // The highest threshold has to be tested first, since a fired-up pet also passes the happy
        // test. With the fallback values, 45 of 50 is 0.9 and FiredUp, 25 of 50 is 0.5 and Happy,
        // 5 of 50 is 0.1 and Angry.
        PlayOnce(mPetMoodBkg, share >= (settings?._FiredUpThreshold ?? 0.81f) ? "FiredUp"
            : share >= (settings?._HappyThreshold ?? 0.2f) ? "Happy"
            : "Angry");
    }

    /// <summary>The share of the way from this rank's points to the next rank's; full at the top rank.</summary>
    public void SetLevelandRankProgress()
    {
        mUpdateRankUi = false;
        RaisedPetData? record = SanctuaryManager.pCurPetData;
        int points = PetRankData.GetUserAchievementInfo(record)?.AchievementPointTotal ?? 0;
        UserRank rank = PetRankData.GetUserRank(record);
        UserRank next = UserRankData.GetNextRankByType(UserRankType.PetRank, rank.RankID);
        // From a rank at 100 points to the next at 300, 150 points give 50 / 200 = 0.25. The same
        // rank returned as its own successor, or two ranks with equal points, count as full, which
        // also avoids a division by zero; the clamp below holds points outside the span to an
        // empty or full bar.
        float progress = next.RankID == rank.RankID || next.Value == rank.Value ? 1 : (points - rank.Value) / (float)(next.Value - rank.Value);
        mPetXpMeterProgress?.pProgress = Math.Clamp(progress, 0, 1);
        if (record != null)
        {
            mPetLevelTxt?.pText = rank.RankID.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void AttachToToolbar()
    {
        if (SanctuaryManager.pToolbar is not { } toolbar)
        {
            return;
        }

        if (TransformUtil.FindChildTransform(toolbar, _PetMeterAnchorName) is not { } anchor)
        {
            VTDebug.LogError("Could not find " + _PetMeterAnchorName + " under PfToolbar");
            return;
        }

        // The panel keeps its own local depth: it is read before the new parent is set and put
        // back with the offset, so the Z of _PositionOffset has no effect.
        float z = Transform.LocalPosition.Z;
        Transform.SetParent(anchor, false);
        Transform.LocalPosition = _PositionOffset with { Z = z };
    }

    public void DetachFromToolbar()
    {
        Transform.SetParent(null, true);
        Transform.Position = Transform.Position with { X = 0, Y = 0 };
    }

    public void SetDisabled(bool isDisabled) => pState = isDisabled ? WidgetState.DISABLED : WidgetState.INTERACTIVE;

    public void FlashPointer(bool flash)
    {
        if (mAniPointer == null)
        {
            return;
        }

        mAniPointer.pVisible = flash;
        if (flash)
        {
            mAniPointer.pAnim2D?.Play("Play");
        }
        else
        {
            mAniPointer.pAnim2D?.Stop();
        }
    }

    /// <summary>
    /// Depends on the animation that SetPetEnergy last started, so the name must match the one used
    /// there; a missing widget or animation counts as not flashing.
    /// </summary>
    public bool IsMeterFlashing() => mMeterBarEnergyBkg?.pAnim2D?.pCurrentAnimInfo?._Name == "FlashRed";

    /// <summary>Asks for a new head shot of the pet, whose look has changed.</summary>
    public void RefreshPortrait() => mIsPetPicTaken = false;

    public void OnPetPictureDone(object? inImage)
    {
        if (inImage is Texture image)
        {
            Round(image);
            mPetPortrait?.pTexture = image;
        }
        else
        {
            VTDebug.LogError("Failed to get Pet Picture");
        }

        // Set after a wrong answer too, as in the failure handler, so that OnUpdate does not ask
        // for the picture again every frame.
        mIsPetPicTaken = true;
    }

    public void OnPetPictureDoneFailed()
    {
        VTDebug.LogError("Failed to get Pet Picture");
        mIsPetPicTaken = true;
    }

    /// <summary>
    /// The panel's frame is round: the head shot's corners are cleared, with an edge a pixel soft, so that the square
    /// picture shows as a disc inside it.
    /// </summary>
    private static void Round(Texture picture)
    {
        Span<Rgba> pixels = picture.Edit();
        Vector2 middle = new Vector2(picture.Width, picture.Height) / 2;
        // Half the shorter side, so that the disc fits inside a picture that is not square.
        float radius = MathF.Min(picture.Width, picture.Height) / 2f;
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                // Measured from the pixel's centre, hence the 0.5 on x and y. In a 64 by 64
                // picture the radius is 32: a centre 31.5 or less from the middle gives 1, one at
                // 32 gives 0.5, and one at 32.5 or more gives 0.
                float inside = Math.Clamp(radius - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), middle) + 0.5f, 0, 1);
                ref Rgba pixel = ref pixels[y * picture.Width + x];
                if (inside < 1)
                {
                    // Scaling the present alpha, not replacing it, keeps parts that were already
                    // transparent as they were; colours are untouched. An alpha of 255 at 0.5
                    // becomes 127, as the cast drops the fraction.
                    pixel = pixel with { A = (byte)(pixel.A * inside) };
                }
            }
        }
    }

    public void OnUpdateRank() => mUpdateRankUi = true;

    public void EnableAnchor(bool enableAnchor) { }

    public void OnCompactUIStateChanged(bool isExpanded) { }

    protected override void OnStart()
    {
        base.OnStart();
        mPetCSM = SceneObject.Find("PfPetCSM");
        mPetMoodBkg = FindWidget("DragonMood");
        mPetXpMeterProgress = FindWidget("DragonXpMeter") as UIProgressBar;
        mMeterBarEnergyProgress = FindWidget("MeterBarEnergy") as UIProgressBar;
        mMeterBarEnergyBkg = FindWidget("MeterBarEnergyBkg");
        mMeterBarEnergyTxt = FindWidget("TxtMeterBarEnergy");
        mPetLevelTxt = FindWidget("TxtDragonLevel");
        mPetNameTxt = FindWidget("TxtPetName");
        mAniPointer = FindWidget("AniPointer");
        mPetPortrait = FindWidget("DragonPic");
        AttachToToolbar();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (mUpdateRankUi && UserRankData.pIsReady && PetRankData.GetUserAchievementInfo(SanctuaryManager.pCurPetData) != null)
        {
            SetLevelandRankProgress();
        }

        // A pet that grew is a new model, whose head shot is taken anew.
        if ((!mIsPetPicTaken || mPortraitOf != SanctuaryManager.pCurPetInstance) && SanctuaryManager.pCurPetInstance is { } pet && pet != null
            && SanctuaryManager.pInstance is { } manager)
        {
            // Both are set before the request, so that the frames that pass until the picture
            // arrives do not each ask for another.
            mIsPetPicTaken = true;
            mPortraitOf = pet;
            manager.TakePicture(pet.SceneObject, SceneObject, false);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        OnClick(widget);
    }

    public void OnClick(UIWidget item)
    {
        // The menu stays shut while the manager forbids switching pets, and also when there is no
        // manager or no PfPetCSM object was found at start.
        if ((item == mPetPortrait || item == mMeterBarEnergyProgress || item == mMeterBarEnergyBkg || item == mPetMoodBkg) && mPetCSM != null
            && SanctuaryManager.pInstance is { pDisablePetSwitch: false })
        {
            mPetCSM.SendMessage("OnActivate");
        }
    }

    /// <summary>
    /// Callers may use both out values as non-null only after true; on false they return and leave
    /// the widgets as last drawn.
    /// </summary>
    private static bool CanShow(out SanctuaryPet? pet, out RaisedPetData? record)
    {
        pet = SanctuaryManager.pCurPetInstance;
        record = SanctuaryManager.pCurPetData;
        return SanctuaryData.pInstance != null && UserRankData.pIsReady && pet != null && record != null;
    }

    private static void PlayOnce(UIWidget? widget, string animation)
    {
        // Starting an animation that is already current would throw it back to its beginning at
        // each meter update, so the same name is left running.
        if (widget?.pAnim2D is { } anim && anim.pCurrentAnimInfo?._Name != animation)
        {
            anim.Play(animation);
        }
    }

    /// <summary>
    /// Halves go to the even neighbour: 12.5 gives "12" and 13.5 gives "14".
    /// </summary>
    private static string Whole(float value) => MathF.Round(value).ToString(CultureInfo.InvariantCulture);
}
