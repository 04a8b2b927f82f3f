/*
 * Fills the zoo pass tab from the data that ZooPassAPIHandler holds. Becoming visible leads to
 * ShowZooPass, which hands cached data straight to Init or else goes through Refresh, whose answer
 * reaches Init by way of OnZooPassDetail. Init picks this or next month's pass and sets mPass and
 * mIAP_Id, which the purchase code reads, so it has to run before a purchase can start. Switching
 * months draws the same data again without a request.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace WQZoo.ZooPass;

/// <summary>The profile's tab that shows the pass level, and this month's or next month's pass.</summary>
public sealed partial class UIZooPass : UI
{
    public UIWidget m_TxtLevel = null!;
    public UIProgressBar m_PassPoints = null!;
    public UIWidget m_TxtTitle = null!;
    public UIWidget m_TxtPrice = null!;
    public UIWidget m_AnimalImage = null!;
    public UIWidget m_TxtAnimal = null!;
    public UIWidget m_BtnBuy = null!;
    public UIWidget m_BtnNextMonth = null!;
    public UIWidget m_BtnPreviousMonth = null!;
    public UIWidget m_Loading = null!;
    public Dictionary<PassBenefitType, UIWidget> m_Benefits = [];
    public Dictionary<LocalString, LocaleString> m_Texts = [];

    private bool mDisplayCurrentMonth;
    private PassDetail? mPass;
    /// <summary>
    /// Store id of the product for mPass; ChosenProduct looks it up, so the two must change
    /// together.
    /// </summary>
    private string mIAP_Id = "";

    public static UIZooPass? pInstance => OneInstance<UIZooPass>.Current;

    private static ZooPassAPIHandler Handler => ZooPassAPIHandler.pInstance;

    public void ShowZooPass()
    {
        pVisible = true;
        if (Handler.pData is { } data)
        {
            Init(data, displayCurrentMonth: true);
        }
        else
        {
            Refresh();
        }
    }

    /// <summary>
    /// Requests the details even when they are cached. Success returns the tab to this month,
    /// whichever was shown; failure leaves the old contents in place.
    /// </summary>
    public void Refresh()
    {
        m_Loading.pVisible = true;
        Handler.GetZooPassDetail(OnZooPassDetail, error =>
        {
            HideLoading();
            Answers.ShowFailure(error, "OnZooPassDetailFailure :");
        });
    }

    public void Init(ZooPassData data, bool displayCurrentMonth)
    {
        mDisplayCurrentMonth = displayCurrentMonth;
        (m_BtnNextMonth.pVisible, m_BtnPreviousMonth.pVisible) = (displayCurrentMonth, !displayCurrentMonth);
        HideLoading();
        ShowLevel();

        // Index 0 is this month's pass and 1 the next one's, so showing next month needs a second
        // entry.
        mPass = data.passDetails[displayCurrentMonth ? 0 : 1];
        // Must come before the price is set, as ChosenProduct reads mIAP_Id; without such a
        // product the price is blank.
        mIAP_Id = data.ProductFor(mPass);
        m_BtnBuy.pVisible = !data.Holds(mPass.month);
        m_TxtTitle.pText = CatalogManager.GetItem(mPass.bundleId)?.DisplayName ?? "";
        m_TxtPrice.pText = ChosenProduct?.FormattedPrice ?? "";
        ShowBenefits(mPass);
        ShowAnimal(mPass.GetPassBenefitByType(PassBenefitType.Animal)?.contentId);
    }

    /// <summary>Signs the player out and starts afresh; kept for a broken pass state, though nothing asks for it.</summary>
    public void ForceRestart()
    {
        VTDebug.Log("<color=red>=============================ForceRestart</color>=============================");
        Util.Logout(true);
    }

    public void ToggleMonth()
    {
        if (Handler.pData is { } data)
        {
            Init(data, !mDisplayCurrentMonth);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<UIZooPass>.Claim(this);
    }

    protected override void OnVisibleInHierarchyChanged(bool newVisibleInHierarchy)
    {
        base.OnVisibleInHierarchyChanged(newVisibleInHierarchy);
        // Until OnCreate has claimed the instance, or in a copy that is not the current one,
        // becoming visible fetches nothing.
        if (newVisibleInHierarchy && pInstance == this)
        {
            ShowZooPass();
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnBuy)
        {
            BuyZooPass();
        }
        else if (widget == m_BtnNextMonth || widget == m_BtnPreviousMonth)
        {
            ToggleMonth();
        }
    }

    private void HideLoading() => m_Loading.pVisible = false;

    private void OnZooPassDetail(ZooPassResponse answer)
    {
        HideLoading();
        if (!Answers.Accept(answer) || this == null)
        {
            return;
        }

        Init(answer.responseData!, displayCurrentMonth: true);
        // Init has just set mPass to this month's pass. The pattern needs a benefit whose id is
        // empty, so a pass without an animal benefit, or with a null id, brings no message.
        if (answer.IsPassHeld() && mPass!.GetPassBenefitByType(PassBenefitType.Animal) is { contentId: "" })
        {
            UIUtil.DisplayGenericDB("PfUIGenericDB", m_Texts.Text(LocalString.AnimalSoon), "", null, "OnOK");
        }
    }

    private void ShowLevel()
    {
        m_TxtLevel.pText = m_Texts.Text(LocalString.PassLevel, RankManager.GetRank(RankType.PassPoints));
        if (RankManager.GetRankData(RankType.PassPoints) is { } track)
        {
            // Points are counted from the start of the current rank: 250 points with thresholds of
            // 200 and 300 read 50/100. At the top rank, where NextRank equals Rank, the span would
            // be 0, so the text is blank.
            int start = track.GetRankThreshold(track.Rank);
            m_PassPoints.pText = track.Rank == track.NextRank
                ? ""
                : $"{track.Value - start}/{track.GetRankThreshold(track.NextRank) - start}";
            m_PassPoints.pProgress = track.GetProgress();
        }
    }

    /// <summary>The texts of a pass's benefits, a line each; the animal has its own picture and none.</summary>
    public string ReturnPassBenefits(IEnumerable<PassBenefit> benefits) => string.Concat(benefits
        .Where(benefit => benefit.type != PassBenefitType.Animal)
        .Select(benefit => m_Texts.Text((LocalString)benefit.type, benefit.value.ElementAtOrDefault(0)))
        .Where(text => text != "")
        .Select(text => text + "\n"));

    private void ShowBenefits(PassDetail pass)
    {
        foreach ((PassBenefitType type, UIWidget line) in m_Benefits)
        {
            line.pVisible = pass.GetPassBenefitByType(type) is not null;
            line.pText = m_Texts.Text((LocalString)type, pass.ValueOf(type));
        }
    }

    /// <summary>
    /// An empty id gives the coming-soon text, a known one its display name, and one missing from
    /// the catalog the id itself.
    /// </summary>
    private void ShowAnimal(string? itemId)
    {
        CatalogItem? animal = CatalogManager.GetItem(itemId);
        m_AnimalImage.pVisible = animal is not null;
        m_TxtAnimal.pText = itemId == "" ? m_Texts.Text(LocalString.ComingSoon) : animal?.DisplayName ?? itemId ?? "";
        if (animal is not null)
        {
            m_AnimalImage.SetImage(animal.ItemImageUrl);
        }
    }
}
