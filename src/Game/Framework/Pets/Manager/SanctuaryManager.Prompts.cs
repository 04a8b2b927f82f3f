/*
 * Puts questions and messages about the pet on screen and acts on the answers. Dialogs share the
 * one slot mUIGenericDB, and their answers come back to public methods whose names are passed as
 * text, so renaming such a method means changing the text too. Showing a dialog usually pauses the
 * keeper's controls through pAvatarPaused, and the answer has to release them. The sleep and
 * growth prompts also hold mDlgUp, which keeps a second one from opening until CloseDialog clears
 * it. Naming and customization screens are loaded from bundles through LoadScreen, and a paid
 * rename runs from InitNameChange over the purchase to OnNameChangeDone.
 */
using ZUVoriv.Audio;
using ZUVoriv.CommonInventory;
using ZUVoriv.Cursor;
using ZUVoriv.Input;
using ZUVoriv.Resource;
using ZUVoriv.Store;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace ZUVoriv.Pet;

/// <summary>The manager's questions and screens: sleep and wake, growth, messages, naming, and renaming with a ticket.</summary>
public sealed partial class SanctuaryManager
{
    private const string SLEEP_DIALOG = "PfOBUIGenericDBSm";
    private const string MESSAGE_DIALOG = "PfOBUIGenericDB";

    /// <summary>Whether the keeper's controls are given over to a question about the pet.</summary>
    public static bool pAvatarPaused { get => Own.AvatarPaused; private set => Own.AvatarPaused = value; }

    /// <summary>
    /// Returns false without showing anything when a prompt is already up, or when only sleep is
    /// wanted and the pet already sleeps.
    /// </summary>
    public bool DoSleepPrompt(SanctuaryPet pet, bool sleepOnly)
    {
        if (mDlgUp || (sleepOnly && pet.pData?.pIsSleeping == true))
        {
            return false;
        }

        VTInput.ResetInputAxes();
        PauseAvatar();
        mDlgUp = true;
        mUIGenericDB = UIUtil.DisplayGenericDB(SLEEP_DIALOG, null, null, SceneObject, null, "OnSleepDBYes", "OnSleepDBNo");
        if (mUIGenericDB != null)
        {
            mUIGenericDB.SceneObject.Name = "PetSleepConfirm";
            AudioClip? vo;
            // The same dialog serves both directions: a sleeping pet asks to be woken, any other
            // asks to sleep. The voice clip is optional.
            mUIGenericDB.SetText(pet.pData?.pIsSleeping == true ? pet.GetWakeMsg(out vo) : pet.GetSleepMsg(out vo));
            mUIGenericDB.SetExclusive();
            if (vo != null)
            {
                SoundChannel.Play(vo, "VO_Pool", 0, true);
            }
        }

        return true;
    }

    /// <summary>
    /// Acts on the current pet and looks at its sleep state again at the time of the answer, so yes
    /// means wake or sleep accordingly.
    /// </summary>
    public void OnSleepDBYes()
    {
        CloseDialog();
        if (pCurPetInstance is not { } pet || Own.mCurPetData == null)
        {
            EnableAvatar();
            return;
        }

        if (Own.mCurPetData.pIsSleeping)
        {
            WakeUp(pet);
        }
        else
        {
            pet.pMeterPaused = true;
            pet.DoSleep();
            EnableAvatar();
            // Comes after DoSleep, because SendPetToBed reads the record's sleep state to switch
            // the particles.
            SendPetToBed(pet);
        }

        pToolbar?.SendMessage("OnPetReady", pCurPetInstance);
    }

    public void OnSleepDBNo()
    {
        CloseDialog();
        EnableAvatar();
    }

    public void OnGrowDBClose() => OnSleepDBNo();

    /// <summary>
    /// The pet grows before the message appears, so the prompt reports a finished change and its
    /// text is that of the new age.
    /// </summary>
    public void DoGrowPrompt(SanctuaryPet pet)
    {
        if (mDlgUp)
        {
            return;
        }

        mDlgUp = true;
        pet.GrowToNextAge();
        ShowGrowthPrompt();
    }

    /// <summary>Tells the player that the pet has grown; its OK answer ends the prompt, so later prompts can open.</summary>
    public void ShowGrowthPrompt() => ShowGrowthPrompt(null);

    /// <summary>
    /// The OK answer goes to the given object, or to the manager when it is null. A missing stage
    /// is read as BABY, and an age without its own text gets the general sentence.
    /// </summary>
    public void ShowGrowthPrompt(SceneObject? go)
    {
        PetAgeData? age = pCurPetInstance?.pTypeInfo?._AgeData.ElementAtOrDefault(RaisedPetData.GetAgeIndex(Own.mCurPetData?.pStage ?? RaisedPetStage.BABY));
        string text = age?._GrowthText?.GetLocalizedString() is { Length: > 0 } grown ? grown : "Your pet has grown!";
        KillGenericDB();
        PauseAvatar();
        mUIGenericDB = UIUtil.DisplayGenericDB(MESSAGE_DIALOG, text, null, go ?? SceneObject, "OnGrowDBClose");
        if (mUIGenericDB != null)
        {
            mUIGenericDB.SceneObject.Name = "PetGrowthDB";
            mUIGenericDB.SetExclusive();
            SoundChannel.Play(age?._GrowVO, "VO_Pool", 0, true);
        }
        else
        {
            // With no dialog there will be no answer, so the prompt is ended here; otherwise
            // mDlgUp and the paused controls would stay set.
            OnGrowDBClose();
        }
    }

    public void OnCloseDragonAgeUI()
    {
        KillGenericDB();
        EnableAvatar();
    }

    /// <summary>
    /// Replaces whatever dialog is open. It leaves mDlgUp alone, so OkMessage only has to remove
    /// the dialog and release the controls.
    /// </summary>
    public void ShowDialog(string? inText)
    {
        if (string.IsNullOrEmpty(inText))
        {
            return;
        }

        KillGenericDB();
        PauseAvatar();
        mUIGenericDB = UIUtil.DisplayGenericDB(MESSAGE_DIALOG, inText, null, SceneObject, "OkMessage");
        if (mUIGenericDB != null)
        {
            mUIGenericDB.SceneObject.Name = "PetUnhappyDB";
            mUIGenericDB.SetExclusive();
        }
    }

    public void OkMessage()
    {
        KillGenericDB();
        EnableAvatar();
    }

    /// <summary>
    /// Can be called with nothing open. It gives up exclusive input before destroying the dialog,
    /// but does not touch mDlgUp or the paused controls; callers do that where needed.
    /// </summary>
    public void KillGenericDB()
    {
        if (mUIGenericDB != null)
        {
            mUIGenericDB.RemoveExclusive();
            mUIGenericDB.Destroy();
        }

        mUIGenericDB = null;
    }

    public void ProceedToStore() => KillGenericDB();

    /// <summary>
    /// Controls are released here only if loading fails. Once the screen is up they stay paused
    /// until EnableAvatar is called.
    /// </summary>
    public void LoadPetNameSelectionScreen()
    {
        CursorManager.SetCursor("Loading", true);
        PauseAvatar();
        LoadScreen(_PetNameSelectBundlePath, "PfUiDragonName", null, () => EnableAvatar());
    }

    public void LoadPetCustomizationScreen(string? inBundlePath)
    {
        CursorManager.SetCursor("Loading", true);
        PauseAvatar();
        // An empty path falls back to the configured customization screen.
        LoadScreen(string.IsNullOrEmpty(inBundlePath) ? _PetCustomizationBundlePath : inBundlePath, "PfUiDragonCustomization", null, () => EnableAvatar());
    }

    public static void PauseAvatar() => pAvatarPaused = true;

    public static void EnableAvatar() => pAvatarPaused = false;

    /// <summary>
    /// Remembers whose name is to change and whom to tell, then loads the store to learn the
    /// ticket's price. Nothing is bought yet.
    /// </summary>
    public void InitNameChange(RaisedPetData petData, SceneObject? inMessageObject)
    {
        _PetNameChange.mPetData = petData;
        _PetNameChange.mMessageObject = inMessageObject;
        CursorManager.SetCursor("Loading", true);
        ItemStoreDataLoader.Load(_PetNameChange._TicketStoreID, OnStoreLoaded, -1);
    }

    /// <summary>
    /// The ticket has to be added to the purchase before DoPurchase sends it. TicketPurchaseHandler
    /// receives the outcome.
    /// </summary>
    public void PurchaseDragonCustomizeTicket()
    {
        CursorManager.SetCursor("Loading", true);
        CommonInventoryData.pInstance.AddPurchaseItem(_PetNameChange._TicketItemID, 1);
        CommonInventoryData.pInstance.DoPurchase(2, _PetNameChange._TicketStoreID, TicketPurchaseHandler);
    }

    public void ProceedToNameChange()
    {
        CursorManager.SetCursor("Loading", true);
        LoadScreen(_PetNameSelectBundlePath, "PfUiDragonNameRQ", () =>
        {
            // Subscribed only once the screen exists, so a failed load leaves no handler behind.
            OnNameSelectionDone += OnNameChangeDone;
            ResourceManager.ReleaseBundleData(_PetNameSelectBundlePath);
        }, () => VTDebug.LogError("Failed to load Avatar Equipment...."));
    }

    private void OnStoreLoaded(StoreData? sd)
    {
        CursorManager.SetCursor("Arrow", true);
        // If the store or the ticket is missing, the earlier cost stays as it was.
        if (sd?.FindItem(_PetNameChange._TicketItemID) is { } ticket)
        {
            _PetNameChange.mTicketCost = ticket.FinalCashCost;
        }
    }

    /// <summary>
    /// Success leads straight to the naming screen; anything else, including no response, shows the
    /// failure text, whose answer simply closes it.
    /// </summary>
    private void TicketPurchaseHandler(CommonInventoryResponse? ret)
    {
        KillGenericDB();
        CursorManager.SetCursor("Arrow", true);
        if (ret?.Success == true)
        {
            ProceedToNameChange();
            return;
        }

        mUIGenericDB = UIUtil.DisplayGenericDB(MESSAGE_DIALOG, _PetNameChange._TicketPurchaseFailedText.GetLocalizedString(), null, SceneObject, "KillGenericDB");
        if (mUIGenericDB != null)
        {
            mUIGenericDB.SceneObject.Name = "Message";
            mUIGenericDB.SetExclusive();
        }
    }

    private void OnNameChangeDone()
    {
        // Unsubscribes itself first, so each rename is reported once.
        OnNameSelectionDone -= OnNameChangeDone;
        _PetNameChange.mMessageObject?.SendMessage("OnNameChangeDone");
    }

    private void WakeUp(SanctuaryPet pet)
    {
        if (_AttachPetToBed)
        {
            // Detaches the pet but keeps its world pose; FinalizePet then moves it from there.
            pet.Transform.SetParent(null, true);
        }

        pet.pMeterPaused = false;
        // Cleared along with the pet's own pause, since BindCurrentPet withholds the panel while
        // this flag is set.
        _MeterPaused = false;
        pet.DoWakeUp();
        InitPetMeter();
        pet.SetMeterUI(pPetMeter);
        // Must follow DoWakeUp: FinalizePet sends a pet that still counts as sleeping back to bed
        // instead of to the start marker.
        FinalizePet(pet);
        EnableAvatar();
        pet.SetClickable(true);
        pCheckPetAge = true;
        HandleZzzParticles(false, pet);
    }

    /// <summary>
    /// The common end of the sleep and growth prompts. It also stops the voice clip, but the
    /// controls are left to the caller.
    /// </summary>
    private void CloseDialog()
    {
        mDlgUp = false;
        VTInput.ResetInputAxes();
        KillGenericDB();
        SoundChannel.StopPool("VO_Pool");
    }

    /// <summary>A screen's template is "bundle root/bundle/asset", made under the given name once it is in.</summary>
    private void LoadScreen(string path, string name, Action? loaded, Action failed)
    {
        ResourceManager.LoadAssetFromBundle(path, (_, loadEvent, _, template, _) =>
        {
            // Any open dialog is closed and the cursor restored before the screen is made, and
            // loaded runs after it exists. Events other than COMPLETE and ERROR are ignored.
            if (loadEvent == ResourceLoadEvent.COMPLETE && template is SceneObject screen)
            {
                KillGenericDB();
                CursorManager.SetCursor("Arrow", true);
                Instantiate(screen).Name = name;
                loaded?.Invoke();
            }
            else if (loadEvent == ResourceLoadEvent.ERROR)
            {
                KillGenericDB();
                CursorManager.SetCursor("Arrow", true);
                failed();
            }
        }, typeof(SceneObject));
    }
}
