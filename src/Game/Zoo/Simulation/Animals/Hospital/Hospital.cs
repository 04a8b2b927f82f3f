/*
 * Keeps a list of the animals in care, counts down their time to go and shows them in turn in the
 * building's bubble. Who is a patient, since when and for which time is stored in attributes of
 * the inventory items; Init rebuilds the list from these, and the OnAnimal methods keep it in step
 * afterwards. OnUpdate drives both the countdown and the change of patient. RecordAdmission must
 * come before OnAnimalHospitialized, because the new entry reads the attributes that it writes.
 */
using ZUVoriv.Analytics;
using ZUVoriv.Objects;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

namespace WQZoo;

/// <summary>The building where sick and hurt animals heal. Its bubble shows the patients in turn.</summary>
public partial class Hospital : StaticBuilding
{
    public const string CustomDataHealTimeKey = "ht";

    private const int FirstRepeatVisit = 2;

    /// <summary>Seconds for which the bubble shows each patient.</summary>
    public int m_RoutineTime = 10;

    private readonly List<AnimalInfo> mAnimalInfos = [];
    /// <summary>
    /// Starts at -1 so that the first advance lands on patient 0.
    /// </summary>
    private int mAnimalIndex = -1;
    private float mStatusTimer;
    private UIHospital? mUIHospital;

    public static Hospital? pInstance => OneInstance<Hospital>.Current;

    /// <summary>Seconds that a first stay takes at the hospital's level.</summary>
    public int pHealingTime { get; private set; }

    public IReadOnlyList<AnimalInfo> pAnimalInfos => mAnimalInfos;

    private static string VisitsKey => ZooConfig.GetKeyData("HospitalVisits");

    public static bool IsPatient(ItemInstance item) => item.GetAttribute(ZooConfig.GetKeyData("Hospitalized"), false);

    public static List<ItemInstance> GetHospitalizedAnimals(IEnumerable<string> categories) =>
        PlayerInfo.Inventory.GetItemsByCategory(categories).FindAll(IsPatient);

    /// <summary>None once the patient has been healed early, which is stored as "-1".</summary>
    public static DateTime? GetHospitalizedTime(ItemInstance item) =>
        item.GetAttribute<DateTime?>(ZooConfig.GetKeyData("HospitalizedTime"), null);

    /// <summary>Marks an item as a patient from now on. The caller saves it.</summary>
    public static void RecordAdmission(ItemInstance item)
    {
        item.SetAttribute(ZooConfig.GetKeyData("Hospitalized"), true);
        item.SetAttribute(ZooConfig.GetKeyData("HospitalizedTime"), ServerTime.pCurrentTime);
        // The count includes the stay that begins now, so it is 1 during a first stay and 2 during
        // the second, where the longer time sets in.
        item.SetAttribute(VisitsKey, item.GetAttribute(VisitsKey, 0) + 1);
    }

    public override void Init()
    {
        base.Init();
        CheckUpgradeStatus();
        if (pBubble != null)
        {
            pBubble.pVisible = true;
            mAnimalInfos.AddRange(GetHospitalizedAnimals(ZooConfig.pInstance._AnimalCategories).Select(CreateAnimalInfo));
            ShowNextPatient();
        }
    }

    public override void OnSelected()
    {
        base.OnSelected();
        if (VisitManager.pIsVisiting)
        {
            return;
        }

        if (mUIHospital != null)
        {
            mUIHospital.Show(this, null);
        }
        else
        {
            ObjectPrefabLoader.Load(GameConfig.GetKeyData("HospitalUI") ?? "", OnCardLoaded);
        }
    }

    public override void RefreshUI()
    {
        if (mUIHospital != null && mUIHospital.pVisible)
        {
            mUIHospital.RefreshUI();
        }
    }

    protected override void OnStateChange(UserItemState? previousState, UserItemState currentState)
    {
        // Entries already listed keep their total, which is fixed on creation; a new level's time
        // applies to patients listed afterwards.
        pHealingTime = pItemState?.GetAttribute(CustomDataHealTimeKey, 0) ?? 0;
        base.OnStateChange(previousState, currentState);
    }

    public void OnAnimalHospitialized(ItemInstance item)
    {
        mAnimalInfos.Add(CreateAnimalInfo(item));
        AnalyticAgent.LogEvent(
            AnalyticEvent.ANIMAL_HOSPITALIZED, new Dictionary<string, object> { [AnalyticConstants.AnimalID] = item.ItemId });
    }

    /// <summary>
    /// The entry stays listed with no time left, so the bubble can show the patient as healed until
    /// it is released.
    /// </summary>
    public void OnAnimalHealed(ItemInstance item) => FindPatient(item)?.pRemainingTime = 0;

    public void OnAnimalReleased(ItemInstance item)
    {
        // The details are gathered before the removal, since FindPatient would find nothing
        // afterwards.
        var details = new Dictionary<string, object>
        {
            [AnalyticConstants.AnimalID] = item.ItemId,
            [AnalyticConstants.PostHealingTime] = FindPatient(item)?.pTotalTime!,
        };
        mAnimalInfos.RemoveAll(patient => patient.pItemInstanceID == item.ItemInstanceId);
        AnalyticAgent.LogEvent(AnalyticEvent.ANIMAL_RELEASED_FROM_HOSPITAL, details);

        // Put back in a habitat, the animal has already read its sick self, and would save that over its fresh start.
        foreach (Animal animal in Animal.pAll.FindAll(animal => animal.pItemInstance == item))
        {
            animal.LoadRecords();
            animal.CalculateComfort();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<Hospital>.Take(this);
    }

    /// <summary>Not a routine, since finishing an upgrade stops all of a building's routines.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if ((mStatusTimer += Time.Delta) >= m_RoutineTime)
        {
            // Subtracting the interval keeps the overshoot for the next turn. Time to go falls in
            // the same steps: with 10 seconds a turn, 25 goes to 15, 5 and then 0.
            mStatusTimer -= m_RoutineTime;
            mAnimalInfos.ForEach(patient => patient.pRemainingTime = Math.Max(patient.pRemainingTime - m_RoutineTime, 0));
            ShowNextPatient();
        }
    }

    private static void ShowPatient(UIHospitalBubbleWidget bubble, AnimalInfo patient)
    {
        // Without a picture neither the healing effect nor the highlight shows. With one, exactly
        // one of them does, the highlight meaning that no time is left.
        bool isHealing = patient.pIcon != null && patient.pRemainingTime > 0;
        bubble.pIconThumb!.pTexture = patient.pIcon;
        bubble.SetEffect(isHealing);
        bubble.SetHighlight(patient.pIcon != null && !isHealing);
        bubble.pTimerProgression.pVisible = isHealing;
        if (isHealing && patient.pAdmittedTime is { } admitted)
        {
            bubble.pTimerProgression.CheckTimerCompletion(patient.pTotalTime, admitted, timer => timer.pVisible = false);
        }
    }

    private AnimalInfo? FindPatient(ItemInstance item) =>
        mAnimalInfos.Find(patient => patient.pItemInstanceID == item.ItemInstanceId);

    private AnimalInfo CreateAnimalInfo(ItemInstance item)
    {
        // With a pHealingTime of 600, a first stay takes 600 seconds and any later one 1200.
        int total = item.GetAttribute(VisitsKey, 0) >= FirstRepeatVisit ? pHealingTime * 2 : pHealingTime;
        DateTime? admitted = GetHospitalizedTime(item);
        // Without an admission time the subtraction gives null and the whole total counts as
        // elapsed, so the patient is healed. Admitted 150 seconds ago for 600, it has 450 to go.
        double elapsed = (ServerTime.pCurrentTime - admitted)?.TotalSeconds ?? total;
        var patient = new AnimalInfo
        {
            pItemInstanceID = item.ItemInstanceId,
            pAdmittedTime = admitted,
            pTotalTime = total,
            pRemainingTime = (int)Math.Round(Math.Max(total - elapsed, 0)),
        };
        // The picture arrives by callback and may come after the entry is returned, so pIcon can
        // still be null when the patient is first shown.
        ResourceManager.LoadAssetFromBundle(
            CatalogManager.GetItem(item.ItemId)?.ItemImageUrl,
            (_, _, _, icon, _) => patient.pIcon = icon as Texture, typeof(Texture));
        return patient;
    }

    private void ShowNextPatient()
    {
        if (pBubble == null || pBubble is not UIHospitalBubbleWidget bubble)
        {
            return;
        }

        bubble.SetThumbPanel(mAnimalInfos.Count > 0);
        if (mAnimalInfos.Count > 0)
        {
            // The remainder wraps round to the first patient and also keeps the index valid after
            // releases: from 4 with three patients left, 5 % 3 gives 2.
            mAnimalIndex = (mAnimalIndex + 1) % mAnimalInfos.Count;
            ShowPatient(bubble, mAnimalInfos[mAnimalIndex]);
        }
        else
        {
            bubble.SetEffect(false);
            bubble.SetHighlight(false);
            bubble.pTimerProgression.StopProgress();
        }
    }

    private void OnCardLoaded(SceneObject? card, object? userData)
    {
        if (card != null && (mUIHospital = card.GetComponent<UIHospital>()) != null)
        {
            mUIHospital.Show(this, null);
        }
    }
}
