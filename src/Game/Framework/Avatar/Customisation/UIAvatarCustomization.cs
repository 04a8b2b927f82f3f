/*
 * Drives the wardrobe screen: choosing a category, item or colour changes the look at once, and
 * closing either saves it or swaps the earlier one back. OnInitialize fills the category menu and
 * preselects a category; OnUpdate then waits for the avatar data, loads the preview avatar and
 * makes the screen interactive. From there OnSelected leads through OnCategoryChosen to the item
 * list and through SelectItem to textures and geometry, while the colour picker reports to
 * OnColorSelected. Textures and colours go into pCustomAvatar, geometry into the local AvatarData
 * record. mModified decides at closing between saving and undoing.
 */
using ZUVoriv.Audio;
using ZUVoriv.Item;
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.Service;
using ZUVoriv.Startup;
using ZUVoriv.UI;

namespace ZUVoriv.Avatar;

/// <summary>
/// The wardrobe: part categories, the items of the chosen part, three colour tabs with their picker, and the keeper
/// on a turntable. Whatever is chosen is worn at once; leaving saves the new look, or brings the old one back.
/// </summary>
public class UIAvatarCustomization : ZUVoriv.UI.UI
{
    private static UIAvatarCustomizationState Own => World.Current.Get<UIAvatarCustomizationState>();

    public const string TEXTURE_TYPE_DECAL = "Decal";
    public const string PREVIEW_NAME = "PfAvatarSubstance";

    public UIAvatarDisplay? _UIAvatarDisplay;
    public UIAvatarItemsMenu? _ItemsMenu;
    public UIMenu? _PartCategoriesMenu;
    public UIButton? _ColorPickerButton;
    public UIToggleButton? _HairColorButton;
    public UIToggleButton? _EyeColorButton;
    public UIToggleButton? _SkinColorButton;
    public UIMenu? _ColorPaletteMenu;
    public UIColorPicker? _ColorPickerUI;
    public PartSuperCategory[] _PartSuperCategories = [];
    public AvatarPartTab[] _PartTabs = [];
    public bool _ShowNameOnCategories;
    public string _LevelToLoadOnClose = "";
    public string _DefaultSuperCategory = "";
    public string _DefaultPartName = "";
    public AudioClip? _BackgroundMusic;
    public bool mUpdatedManyParts;
    public AvatarItemData? mSelectedItemData;
    /// <summary>
    /// Null when no entry of _PartTabs has the chosen category's name; OnSelected then ignores
    /// clicks on items, because it takes the part type from this tab.
    /// </summary>
    public AvatarPartTab? mCurrentTab;
    public TutorialManager? _TutorialManager;
    public AudioSequencer? _ShortIntroVO;
    public bool mCheckAvatarBundles;
    public bool mAvatarLoadStarted;
    public bool mIsInitDone;
    public bool mInitApplyProperties;
    public bool mProceedToSave;
    public bool mIsReInitCommonInventory;
    public bool mSubstanceAvatarLoaded;
    /// <summary>
    /// The tab whose colour the picker edits. OnColorSelected compares it with the three buttons to
    /// find the colour index, so change it through SetColorPickerTab, which keeps the skin pickers
    /// in step.
    /// </summary>
    public UIWidget? mSelectedColorButton;
    /// <summary>
    /// Set when the player picks an item or a colour, not by SelectItem itself. Code that calls
    /// SelectItem directly must set it too if the look is to be saved on closing.
    /// </summary>
    public bool mModified;
    public PartSuperCategory? mSelectedPartSuperCategory;

    private AvatarCustomization? mAvatarCustomization;

    /// <summary>
    /// Handlers are kept in the state of the world that is current when they are added, so they
    /// must be removed while that same world is current. OnUpdate raises the event once per screen,
    /// after the preview is loaded and the colour tabs are filled.
    /// </summary>
    public static event Action<UIAvatarCustomization>? OnAvatarCustomizationLoaded
    {
        add => Own.OnAvatarCustomizationLoaded += value;
        remove => Own.OnAvatarCustomizationLoaded -= value;
    }

    public event Action<AvatarItemData>? OnAvatarItemSelected;

    /// <summary>
    /// Created on first use. Reading pCustomAvatar goes through here as well, so it too creates the
    /// object, though the state it returns may still be null.
    /// </summary>
    public AvatarCustomization pAvatarCustomization => mAvatarCustomization ??= new AvatarCustomization();

    public CustomAvatarState? pCustomAvatar => pAvatarCustomization.pCustomAvatar;

    /// <summary>
    /// Searches just the group now shown, and gives null before any group has been shown or when
    /// the name is not in it.
    /// </summary>
    public PartCategory? GetPartCategory(string partName) =>
        mSelectedPartSuperCategory?._Categories.FirstOrDefault(category => category._PartName == partName);

    public void ShowPartSuperCategory(PartSuperCategory partSuperCategory)
    {
        // Stored before the menu is checked, so GetPartCategory works even on a screen that has no
        // category menu.
        mSelectedPartSuperCategory = partSuperCategory;
        if (_PartCategoriesMenu == null)
        {
            return;
        }

        _PartCategoriesMenu.ClearChildren();
        foreach (PartCategory category in partSuperCategory._Categories)
        {
            UIWidget row = _PartCategoriesMenu.AddWidget(category._PartName);
            row.SceneObject.SetActive(true);
            // The row stays usable if it is not a button, but _Button is then null and
            // OnInitialize cannot preselect this category.
            category._Button = row as UIButton;
            category._Button?.pIconSprite = category._Icon;
            if (_ShowNameOnCategories)
            {
                row.pText = category._ToolTipText?.GetLocalizedString() ?? category._PartName;
            }

            // OnSelected recognises a category row by this data; without it a click on the row
            // would do nothing.
            row.pData = category;
        }
    }

    public void ShowPartCategory(PartCategory partCategory) { }

    public virtual void OnColorPickerTabSelected(UIWidget widget) { }

    public void OnTutorialComplete() { }

    /// <summary>Puts an item on the stand-in and into the editable look; a group chosen before is undone first.</summary>
    public void SelectItem(string partType, AvatarItemData? itemData)
    {
        // Remembered even when null or without a catalogue item, in which case the look stays as
        // it is and OnAvatarItemSelected is not raised.
        mSelectedItemData = itemData;
        if (itemData?.mItem is not { } item)
        {
            return;
        }

        // A group item changes several parts, and the next item may cover just one of them.
        // Without this undo, the rest of the earlier group would stay on beneath the new choice.
        if (mUpdatedManyParts)
        {
            pAvatarCustomization.RestoreAvatar(false, false);
            mUpdatedManyParts = false;
        }

        // The result is kept for the next call, which uses it to know whether there is a group to
        // undo.
        mUpdatedManyParts = pAvatarCustomization.ApplyItems(item, true, null);
        foreach (string part in TexturedParts(partType, item))
        {
            ApplyCustomizationItem(GetCustomizationItemData(part, item));
        }

        AvatarPartSettings n = AvatarData.pPartSettings;
        if (partType == n.AVATAR_PART_WING && IsWornOnHands(item))
        {
            // A flight suit is listed with the wings but is worn on both hands, and in place of any wings on the back.
            new UIAvatarPartChangerData { _PrtTypeName = n.AVATAR_PART_HAND }.ApplySelection(itemData);
            SetWingGeometry(AvatarDataPart.NULL_RESOURCE);
        }
        else
        {
            // Wings on the back and a suit on the hands exclude each other. The suit comes off
            // before the tab puts the new wings on, just as the branch above empties the back when
            // a suit goes on.
            if (partType == n.AVATAR_PART_WING && WornHandSuit() != null)
            {
                TakeSuitOffHands();
            }

            // Textures are already written by now; the tab changes the geometry. With no current
            // tab the geometry stays, but the event below is still raised.
            mCurrentTab?.ApplySelection(itemData);
        }

        // Raised last, so that listeners see the look with the new item already applied.
        OnAvatarItemSelected?.Invoke(itemData);
    }

    /// <summary>A thing of the wings' kind with a piece for each hand is a flight suit, worn on the hands.</summary>
    public static bool IsWornOnHands(ItemData item) =>
        !string.IsNullOrEmpty(item.Geometry2) && !string.Equals(item.AssetName, AvatarDataPart.NULL_RESOURCE, StringComparison.OrdinalIgnoreCase);

    /// <summary>The listed flight suit that the keeper's hands wear now, if any.</summary>
    public ItemData? WornHandSuit()
    {
        // The first hand geometry stands for the whole suit; a missing record, hand part or
        // geometry means that no suit is worn.
        string? worn = AvatarData.pInstanceInfo?.mInstance?.FindPartOfType(AvatarData.pPartSettings.AVATAR_PART_HAND)?.Geometries is [{ } left, ..] ? left : null;
        // The hands hold "bundle/name" while an item's AssetName has a segment before that:
        // "x/gloves/suit" is cut to "gloves/suit" and compared. An AssetName without exactly three
        // segments never matches. The search covers the items now in the menu, so a suit missing
        // from the current list is not found.
        return worn == null ? null : _ItemsMenu?.mItems.Select(info => info._Item)
            .FirstOrDefault(item => IsWornOnHands(item) && item.AssetName?.Split('/') is [_, var bundle, var name] && bundle + "/" + name == worn);
    }

    /// <summary>The keeper's own bare hands again, as a new keeper has them.</summary>
    private void TakeSuitOffHands()
    {
        AvatarPartSettings n = AvatarData.pPartSettings;
        AvatarDataPart? bare = AvatarData.CreateDefault(AvatarData.GetGender()).FindPartOfType(n.AVATAR_PART_HAND);
        // Copies at most two geometries, index 0 and then 1, and stops earlier if the default
        // keeper has fewer. With no default hand part the loop does not run, yet the textures
        // below are still cleared.
        for (int side = 0; side < 2 && side < (bare?.Geometries?.Count ?? 0); side++)
        {
            if (bare!.Geometries![side] is { Length: > 0 } geometry)
            {
                AvatarData.SetGeometry(AvatarData.pInstanceInfo, n.AVATAR_PART_HAND, geometry, side);
            }
        }

        CustomAvatarSettings c = CustomAvatarState.pCustomAvatarSettings;
        // The suit's own textures were written to both hands when it was chosen, so they are
        // emptied along with the geometry; otherwise they would be drawn on the bare hands.
        pCustomAvatar?.SetTextureData(n.AVATAR_PART_HAND_LEFT, c.DETAIL, "");
        pCustomAvatar?.SetTextureData(n.AVATAR_PART_HAND_RIGHT, c.DETAIL, "");
        // Comes last, so that the hands are rebuilt from the geometry set above.
        AvatarData.RestoreCurrentPartCheckBundle(n.AVATAR_PART_HAND);
    }

    /// <summary>
    /// Index 0 is the one geometry written here. The part is rebuilt straight after, so a caller
    /// needs no further step.
    /// </summary>
    private static void SetWingGeometry(string geometry)
    {
        string wing = AvatarData.pPartSettings.AVATAR_PART_WING;
        AvatarData.SetGeometry(AvatarData.pInstanceInfo, wing, geometry, 0);
        AvatarData.RestoreCurrentPartCheckBundle(wing);
    }

    /// <summary>
    /// Collects the texture names of one item for one part and changes nothing;
    /// ApplyCustomizationItem decides which of them are used. Eyes get _EyeTexture in place of
    /// _MainTexture.
    /// </summary>
    public CustomizationItemData GetCustomizationItemData(string inPartName, ItemData inItemData)
    {
        TextureSettings t = AvatarData.pTextureSettings;
        AvatarPartSettings n = AvatarData.pPartSettings;
        var data = new CustomizationItemData { _PartName = inPartName };
        string Texture(string type) => inItemData.GetTextureName(type);
        if (inPartName == n.AVATAR_PART_EYES)
        {
            data._EyeTexture = Texture(t.TEXTURE_TYPE_EYES_OPEN);
        }
        else if (new[] { n.AVATAR_PART_FOOT_RIGHT, n.AVATAR_PART_HAND_RIGHT, n.AVATAR_PART_WRISTBAND_RIGHT, n.AVATAR_PART_SHOULDERPAD_RIGHT }.Contains(inPartName))
        {
            // A right-hand piece may have a texture of its own. If that name is empty, the style
            // texture of the left side is used: a right glove with no separate texture looks like
            // the left one.
            string right = Texture(t.TEXTURE_TYPE_STYLER);
            data._MainTexture = right.Length > 0 ? right : Texture(t.TEXTURE_TYPE_STYLE);
        }
        else
        {
            data._MainTexture = Texture(t.TEXTURE_TYPE_STYLE);
        }

        data._HighlightTexture = Texture(t.TEXTURE_TYPE_HIGHLIGHT);
        data._MaskTexture = Texture(t.TEXTURE_TYPE_MASK);
        data._DecalTexture = Texture(TEXTURE_TYPE_DECAL);
        return data;
    }

    /// <summary>Writes an item's textures into the editable look. Face paint lies on the face as its second decal.</summary>
    public void ApplyCustomizationItem(CustomizationItemData item)
    {
        if (pCustomAvatar is not { } state)
        {
            return;
        }

        AvatarPartSettings n = AvatarData.pPartSettings;
        CustomAvatarSettings c = CustomAvatarState.pCustomAvatarSettings;
        string part = item._PartName;
        if (part == n.AVATAR_PART_SCAR)
        {
            // Scars and face paint have no texture slot under their own part name. They go onto
            // the head in separate decal slots, so choosing one leaves the other in place, and the
            // method ends before the general DETAIL write.
            state.SetTextureData(n.AVATAR_PART_HEAD, c.DECAL1, item._MainTexture);
            return;
        }

        if (part == n.AVATAR_PART_FACE_DECAL)
        {
            state.SetTextureData(n.AVATAR_PART_HEAD, c.DECAL2, item._MainTexture);
            return;
        }

        // Head and eyes are left out of the general write: a head item writes no texture here, and
        // eyes are written to the head's own eye slots below.
        if (part != n.AVATAR_PART_HEAD && part != n.AVATAR_PART_EYES)
        {
            state.SetTextureData(part, c.DETAIL, item._MainTexture);
        }

        if (part == n.AVATAR_PART_EYES)
        {
            state.SetTextureData(n.AVATAR_PART_HEAD, c.DETAILEYES, item._EyeTexture);
            state.SetTextureData(n.AVATAR_PART_HEAD, c.EYEMASK, item._MaskTexture);
        }
        else if (part == n.AVATAR_PART_HAIR)
        {
            state.SetTextureData(n.AVATAR_PART_HAIR, c.MASK, item._MaskTexture);
            state.SetTextureData(n.AVATAR_PART_HAIR, c.HIGHLIGHT, item._HighlightTexture);
        }
        else if (part == n.AVATAR_PART_FEET)
        {
            // The unsided part name stands for the pair, so the texture is copied to both feet.
            // Calls that name a single side, as TexturedParts produces, are finished by the
            // general write above.
            state.SetTextureData(n.AVATAR_PART_FOOT_LEFT, c.DETAIL, item._MainTexture);
            state.SetTextureData(n.AVATAR_PART_FOOT_RIGHT, c.DETAIL, item._MainTexture);
        }
        else if (part == n.AVATAR_PART_HAND)
        {
            state.SetTextureData(n.AVATAR_PART_HAND_LEFT, c.DETAIL, item._MainTexture);
            state.SetTextureData(n.AVATAR_PART_HAND_RIGHT, c.DETAIL, item._MainTexture);
        }
    }

    public void SetColorPickerTab(UIWidget widget)
    {
        if (widget == _EyeColorButton || widget == _HairColorButton)
        {
            mSelectedColorButton = widget;
            _ColorPickerUI?.SetSkinColorPickersVisibility(false);
        }
        else if (widget == _SkinColorButton)
        {
            mSelectedColorButton = widget;
            _ColorPickerUI?.SetSkinColorPickersVisibility(true);
        }
        else
        {
            // OnClick passes on whatever was clicked except the back button, so widgets that are
            // not colour tabs must end here without changing the selected tab.
            return;
        }

        if (mSelectedColorButton is UIToggleButton toggle)
        {
            toggle.pChecked = true;
        }

        // Called after the tab and picker are switched, so an override sees the new state. It also
        // runs when the tab was already selected.
        OnColorPickerTabSelected(mSelectedColorButton);
    }

    public void OnColorSelected(Color color)
    {
        if (pCustomAvatar is not { } state)
        {
            return;
        }

        CustomAvatarSettings c = CustomAvatarState.pCustomAvatarSettings;
        mSelectedColorButton?.pColor = color;
        // Anything but the hair or skin tab falls to the eye colour, which matches the tab that
        // OnInitialize selects at the start.
        int index = mSelectedColorButton == _HairColorButton ? c.HAIRCOLOR_INDEX
            : mSelectedColorButton == _SkinColorButton ? c.SKINCOLOR_INDEX
            : c.EYECOLOR_INDEX;
        state.SetColor(index, color);
        mModified = true;
    }

    /// <summary>
    /// Copies colours from the editable look to the tabs, the opposite way to OnColorSelected. It
    /// does nothing until that look exists, which is why OnUpdate calls it after
    /// LoadSubstanceAvatar.
    /// </summary>
    public virtual void SetupColorPickerTabsColor()
    {
        if (pCustomAvatar is not { } state)
        {
            return;
        }

        CustomAvatarSettings c = CustomAvatarState.pCustomAvatarSettings;
        _EyeColorButton?.pColor = state.mColors[c.EYECOLOR_INDEX];
        _SkinColorButton?.pColor = state.mColors[c.SKINCOLOR_INDEX];
        _HairColorButton?.pColor = state.mColors[c.HAIRCOLOR_INDEX];
    }

    /// <summary>Saves or undoes, then goes on to the next level.</summary>
    public virtual void OnClose()
    {
        // Must come before the level is loaded, while this screen still holds the look to save or
        // undo.
        SaveAvatarCustomization();
        // _LevelToLoadOnClose is a key into the game configuration, not a level name. If it gives
        // nothing, the look is still saved or undone but no level is loaded.
        if (GameConfig.GetKeyData(_LevelToLoadOnClose) is { Length: > 0 } level)
        {
            ResourceManager.LoadLevel(level);
        }
    }

    public void SaveAvatarCustomization()
    {
        AvatarData.SetDontDestroyOnBundles(true);
        if (mModified)
        {
            pAvatarCustomization.SaveCustomAvatar();
        }
        else
        {
            pAvatarCustomization.SwapAvatars();
        }
    }

    public void LoadSubstanceAvatar()
    {
        bool isMale = AvatarData.GetGender() == User.Gender.Male;
        pAvatarCustomization.LoadAvatarForPreview(isMale, PREVIEW_NAME, new Vector3(0, 5000, 0), new Vector3(0.8f), out _);
        // Marks the editable look as changed, though the player has chosen nothing yet. This is
        // separate from mModified, so it does not make closing save the look.
        pCustomAvatar?.mIsDirty = true;
        mSubstanceAvatarLoaded = true;
    }

    /// <summary>
    /// Only raises a flag and blocks input; the loading itself happens in OnUpdate, which makes the
    /// screen interactive again once the first setup is done.
    /// </summary>
    public void CheckAvatarBundlesReady()
    {
        mCheckAvatarBundles = true;
        pState = WidgetState.NOT_INTERACTIVE;
    }

    /// <summary>
    /// Needs loaded avatar data, as AvatarData.pInstance is used without a null check; OnUpdate
    /// waits for pIsReady before doing the same.
    /// </summary>
    public void SetupAvatar()
    {
        pAvatarCustomization.SetAvatarData(AvatarData.pInstance!);
        AvAvatar.SetActive(true);
        AvAvatar.SetUIActive(false);
        AvAvatar.SetDisplayNameVisible(false);
        AvAvatar.pState = AvatarState.NONE;
        AvAvatar.pSubState = AvatarSubState.NORMAL;
    }

    /// <summary>
    /// The spoken intro takes the tutorial's place, both when the tutorial is already complete and
    /// when the screen has none.
    /// </summary>
    public void PlayTutorial()
    {
        if (_TutorialManager != null && !_TutorialManager.TutorialComplete())
        {
            _TutorialManager.PlayTutorial();
        }
        else
        {
            _ShortIntroVO?.Play(SceneObject);
        }
    }

    public void OnLevelReady()
    {
        // Play may give no channel; looping is then skipped.
        if (SoundChannel.Play(_BackgroundMusic, "Music_Pool", true) is { } channel)
        {
            channel.pLoop = true;
        }
    }

    public void ProceedToSave()
    {
        if (AvatarData.pInstanceInfo.mInstance is { } record)
        {
            AvatarService.SetAvatar(record, SetAvatarHandler, null);
        }
    }

    /// <summary>
    /// Receives the answer to ProceedToSave. The outcome is only logged, and the screen does not
    /// wait for it.
    /// </summary>
    public void SetAvatarHandler(string serviceType, ServiceEvent serviceEvent, float progress, object? obj, object? userData)
    {
        if (serviceEvent == ServiceEvent.ERROR)
        {
            Log.Error("Saving avatar failed");
        }
        else if (serviceEvent == ServiceEvent.COMPLETE && obj is SetAvatarResult { Success: true })
        {
            VTDebug.Log("Avatar successfully saved");
        }
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _ColorPickerUI?.OnColorSelected += OnColorSelected;
        mSelectedColorButton = _EyeColorButton;
        _ColorPickerUI?.SetSkinColorPickersVisibility(false);
        if (_PartSuperCategories.Length == 0)
        {
            return;
        }

        // The length check keeps an unset default from matching a group whose name is empty too.
        // With no match the first group is taken, so the caller above must have ruled out an empty
        // array.
        PartSuperCategory super = _PartSuperCategories.FirstOrDefault(s => _DefaultSuperCategory.Length > 0 && s._Name == _DefaultSuperCategory)
            ?? _PartSuperCategories[0];
        // Has to run before the default category is looked up below, because it creates the row
        // that becomes first._Button.
        ShowPartSuperCategory(super);
        if (super._Categories.Length == 0)
        {
            return;
        }

        PartCategory first = super._Categories.FirstOrDefault(c => _DefaultPartName.Length > 0 && c._PartName == _DefaultPartName)
            ?? super._Categories[0];
        if (first._Button != null && _PartCategoriesMenu != null)
        {
            _PartCategoriesMenu.pSelectedWidget = first._Button;
            if (first._Button is UIToggleButton toggle)
            {
                toggle.pChecked = true;
            }
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!AvatarData.pIsReady)
        {
            return;
        }

        // The setup steps below are guarded by flags and stand in the order they depend on each
        // other. Each raises the flag that the next one tests, so once the data is ready all of
        // them can pass within a single update.
        if (!mIsInitDone)
        {
            mIsInitDone = true;
            pAvatarCustomization.SetAvatarData(AvatarData.pInstance!);
            CheckAvatarBundlesReady();
        }

        if (mCheckAvatarBundles)
        {
            mCheckAvatarBundles = false;
            LoadSubstanceAvatar();
        }

        // Runs once, when the preview exists: the keeper is placed and the tabs coloured before
        // input is allowed and listeners are told.
        if (mSubstanceAvatarLoaded && !mInitApplyProperties)
        {
            mInitApplyProperties = true;
            _UIAvatarDisplay?.PositionAvatar();
            SetupColorPickerTabsColor();
            pState = WidgetState.INTERACTIVE;
            Own.OnAvatarCustomizationLoaded?.Invoke(this);
            PlayTutorial();
        }

        pAvatarCustomization.DoUpdate();
        // The save waits until the token has been checked. The flag is cleared before sending, so
        // one request leads to one call and not one per update.
        if (mProceedToSave && TokenMonitor.pHaveCheckedToken)
        {
            mProceedToSave = false;
            ProceedToSave();
        }

        if (mIsReInitCommonInventory && CommonInventory.CommonInventoryData.pIsReady)
        {
            mIsReInitCommonInventory = false;
            pState = WidgetState.INTERACTIVE;
            UICursorManager.SetCursor("Arrow", true);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton)
        {
            OnClose();
        }
        else
        {
            SetColorPickerTab(widget);
        }
    }

    protected override void OnSelected(UIWidget? widget, ZUVoriv.UI.UI fromUI)
    {
        base.OnSelected(widget, fromUI);
        if (widget == null)
        {
            return;
        }

        // Both menus report here, and fromUI tells them apart. The type of pData is checked as
        // well, so a row without the expected data is ignored.
        if (fromUI == _PartCategoriesMenu && widget.pData is PartCategory category)
        {
            OnCategoryChosen(category);
        }
        else if (fromUI == _ItemsMenu && widget.pData is AvatarItemData item && mCurrentTab != null)
        {
            mModified = true;
            SelectItem(mCurrentTab._PrtTypeName, item);
        }
    }

    private void OnCategoryChosen(PartCategory category)
    {
        AvatarPartSettings n = AvatarData.pPartSettings;
        mCurrentTab = _PartTabs.FirstOrDefault(tab => tab._PrtTypeName == category._PartName);
        // Must be set before the category. A menu without stores finishes its list inside
        // SetCategoryFromPart and reads this tab at once, for duplicates and for OnItemReady; a
        // late assignment would report to the previous tab.
        _ItemsMenu?._CurrentSelectedTab = mCurrentTab;
        _ItemsMenu?.SetCategoryFromPart(category._PartName);
        // Hair opens the hair tab and eyes the eye tab; any other part, such as wings, opens the
        // skin tab.
        UIWidget? tab = category._PartName == n.AVATAR_PART_HAIR ? _HairColorButton
            : category._PartName == n.AVATAR_PART_EYES ? _EyeColorButton
            : _SkinColorButton;
        if (tab != null)
        {
            SetColorPickerTab(tab);
        }
    }

    /// <summary>The parts whose textures an item sets: both sides of a pair, and the hands for gloves too.</summary>
    private static IEnumerable<string> TexturedParts(string partType, ItemData item)
    {
        AvatarPartSettings n = AvatarData.pPartSettings;
        // A second geometry means that the item has a separate right piece. Boots with one give
        // both feet, boots without give the left foot alone; wristbands and shoulder pads give
        // both sides regardless.
        bool hasSecond = !string.IsNullOrEmpty(item.Geometry2);
        if (partType == n.AVATAR_PART_WRISTBAND)
        {
            return [n.AVATAR_PART_WRISTBAND_LEFT, n.AVATAR_PART_WRISTBAND_RIGHT];
        }

        if (partType == n.AVATAR_PART_SHOULDERPAD)
        {
            return [n.AVATAR_PART_SHOULDERPAD_LEFT, n.AVATAR_PART_SHOULDERPAD_RIGHT];
        }

        if (partType == n.AVATAR_PART_FEET)
        {
            return hasSecond ? [n.AVATAR_PART_FOOT_LEFT, n.AVATAR_PART_FOOT_RIGHT] : [n.AVATAR_PART_FOOT_LEFT];
        }

        if (partType == n.AVATAR_PART_HAND || partType == n.AVATAR_PART_WING)
        {
            // The null resource stands for wearing nothing, so no part is returned and SelectItem
            // writes no textures for it.
            if (string.Equals(item.AssetName, AvatarDataPart.NULL_RESOURCE, StringComparison.OrdinalIgnoreCase))
            {
                return [];
            }

            return hasSecond ? [n.AVATAR_PART_HAND_LEFT, n.AVATAR_PART_HAND_RIGHT] : [n.AVATAR_PART_HAND_LEFT];
        }

        return [partType];
    }
}
