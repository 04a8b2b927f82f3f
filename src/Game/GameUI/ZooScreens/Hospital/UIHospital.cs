using System.Collections;
using ZUVoriv.Analytics;
using ZUVoriv.Objects;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Product;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The hospital's card, from which patients are healed sooner and sent back to the zoo or into storage.</summary>
public class UIHospital : UIBuildingInfoCard<UIHospital>
{
    private const string NotAdmitted = "-1";

    private UIMenu m_HospitalMenu = null!;

    /// <summary>Shown in place of an empty list.</summary>
    private UIWidget m_TxtNoPatients = null!;

    /// <summary>Where a healed animal is put away; looked for in the level when left unset.</summary>
    private ZooStorage? m_AnimalStorage;

    public ZooStorage? pAnimalStorage => m_AnimalStorage ??=
        SceneObject.FindComponents<ZooStorage>().FirstOrDefault(each => each.IsType(ZooStorageType.ANIMAL_STORAGE));

    private Hospital pHospital => (Hospital)mZooObject!;

    private static ZooConfig Config => ZooConfig.pInstance;

    /// <summary>The patient whose release fee is being taken, and the row whose healing is being paid for.</summary>
    private ItemInstance? mSelectedAnimalHospitalFee;
    private UIHospitalWidget? mHealingRow;

    public override void RefreshUI()
    {
        base.RefreshUI();
        RefreshMenu();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget.pParentWidget is not UIHospitalWidget { pData: ItemInstance patient } row)
        {
            return;
        }

        if (widget == row._BtnPlace)
        {
            ObjectPrefabLoader.Load(
                GameConfig.GetKeyData("HospitalPlaceStoreSelection") ?? "", OnReleasePrefabLoaded, userData: patient);
        }
        else if (widget == row._BtnSpeedUp)
        {
            SpeedUpHealing(row);
        }
    }

    /// <summary>Heals the row's patient at once, once its fee has been paid.</summary>
    public void SpeedUpHealing(UIHospitalWidget row)
    {
        if (row.pData is ItemInstance patient && UIHospitalWidget.GetSpeedupFee(patient) is var fee
            && PlayerInfo.HasCurrency(fee, showDB: true))
        {
            mHealingRow = row;
            Upgrades.Pay(fee, OnHospitalSpeedupFeeDeducted, () => { });
        }
    }

    /// <summary>A refused payment leaves the patient resting: the healing is what was paid for.</summary>
    public void OnHospitalSpeedupFeeDeducted(string serviceType, ServiceEventType eventType, object? response, object? fee)
    {
        UICursorManager.ShowExclusiveLoadingGear(false);
        if (TookFee(eventType, fee, AnalyticConstants.HealingAnimal) && mHealingRow != null)
        {
            HealAnimal(mHealingRow);
        }

        mHealingRow = null;
    }

    /// <summary>A refused fee leaves the animal in hospital; one already put back in a habitat stays there.</summary>
    public void OnHospitalFeeDeducted(string serviceType, ServiceEventType eventType, object? response, object? fee)
    {
        UICursorManager.ShowExclusiveLoadingGear(false);
        if (TookFee(eventType, fee, AnalyticConstants.HosiptalFee) && mSelectedAnimalHospitalFee != null)
        {
            OnReleased(mSelectedAnimalHospitalFee);
        }

        mSelectedAnimalHospitalFee = null;
    }

    protected override string GetUpgradeMessage() =>
        $"{base.GetUpgradeMessage()} -{-GetGainOfNextLevel(Hospital.CustomDataHealTimeKey, pHospital.pHealingTime)}";

    private static bool TookFee(ServiceEventType eventType, object? fee, string source)
    {
        if (eventType != ServiceEventType.COMPLETE)
        {
            ZooDialogs.TellFailure("PaymentFailed");
            return false;
        }

        if (fee is VirtualCurrency paid)
        {
            AnalyticAgent.VirtualCurrencyUpdateEvent(paid.Code, -paid._Amount, source);
        }

        return true;
    }

    private void RefreshMenu()
    {
        m_HospitalMenu.ClearChildren();
        List<ItemInstance> patients = Hospital.GetHospitalizedAnimals(Config._AnimalCategories);
        m_TxtNoPatients.pVisible = patients.Count == 0;
        foreach (ItemInstance patient in patients)
        {
            ((UIHospitalWidget)m_HospitalMenu.AddWidget(patient.DisplayName)).Initialize(patient, pHospital.pHealingTime);
        }
    }

    private void HealAnimal(UIHospitalWidget row)
    {
        var patient = (ItemInstance)row.pData!;
        patient.SetAttributeAndSave(ZooConfig.GetKeyData("HospitalizedTime"), NotAdmitted);
        pHospital.OnAnimalHealed(patient);
        RefreshMenu();
    }

    private void OnReleasePrefabLoaded(SceneObject? loadedObject, object? userData)
    {
        if (loadedObject != null && userData is ItemInstance patient)
        {
            loadedObject.GetComponent<UIHospitalReleaseSelectionDB>()!
                .Show(patient.GetGivenName(), Config._HospitalFee, patient, OnPlace, OnStore);
        }
    }

    public void OnPlace(ItemInstance patient) => PlaceInZoo(patient, _ => StartRoutine(ChargeHospitalFee(Config._HospitalFee, patient)));

    public void OnStore(ItemInstance patient)
    {
        int size = CatalogManager.GetItem(patient.ItemId)?.GetSize() ?? 1;
        if (pAnimalStorage is { } storage && !storage.CanOccupy(size))
        {
            storage.PromptUpgrade(size);
        }
        else
        {
            StartRoutine(ChargeHospitalFee(Config._HospitalFee, patient));
        }
    }

    /// <summary>Waits a frame for the card to come back, so that the loading gear lies on top of it.</summary>
    private IEnumerator ChargeHospitalFee(VirtualCurrency? fee, ItemInstance animal)
    {
        yield return null;
        if (fee != null && PlayerInfo.HasCurrency(fee, showDB: false))
        {
            mSelectedAnimalHospitalFee = animal;
            Upgrades.Pay(fee, OnHospitalFeeDeducted, () => { });
        }
    }

    /// <summary>A stay in hospital is a fresh start: the animal leaves healthy, and at its first level.</summary>
    private void OnReleased(ItemInstance patient)
    {
        patient.SetAttribute(ItemKeys.SimulationData, new Animal.SimulationData());
        patient.SetAttribute(ZooConfig.GetKeyData("Cleanliness"), "100");
        patient.SetAttribute(ZooConfig.GetKeyData("Hospitalized"), "False");
        patient.SetAttribute(ZooConfig.GetKeyData("HospitalizedTime"), NotAdmitted);
        patient.RemoveAttribute(Animal.SicknessDataKey);
        patient.SaveAttributes(OnReleaseAttributesSaved, patient);
        pHospital.OnAnimalReleased(patient);
        if (Animal.pAll.Find(animal => animal.pItemInstance == patient) is { } placed)
        {
            placed.LoadRecords();
        }
    }

    private void OnReleaseAttributesSaved(string serviceType, ServiceEventType eventType, object? response, object? userData)
    {
        if (eventType == ServiceEventType.ERROR)
        {
            ZooDialogs.TellFailure("ReleaseFailed");
        }
        else
        {
            if (m_ZooGridManager != null)
            {
                m_ZooGridManager.SendStorageUpdateEvent((ItemInstance)userData!);
            }

            RefreshMenu();
        }
    }
}
