using ZUVoriv.UI;

namespace WQZoo.Staff;

/// <summary>A keeper's card: picture, rank, skills and abilities.</summary>
public abstract class UIStaffIDCard : UI
{
    /// <summary>A screen of its own, and not a page of the staff building's.</summary>
    public bool m_IsStandAlone;

    public UIWidget m_StaffImage = null!;
    public UIWidget m_StaffName = null!;
    public UIWidget m_StaffTitle = null!;
    public UIMenu m_StaffAbilities = null!;
    public UIProgressBar m_CleaningSkill = null!;
    public UIProgressBar m_FeedingSkill = null!;
    public UIProgressBar m_CollectingSkill = null!;
    public UIProgressBar m_Range = null!;
    public List<RankWidget> m_RankWidgets = [];

    protected StaffData? mStaffData;

    public virtual void Load(StaffData keeper)
    {
        // Hidden in between, so that a card that follows its keeper lets go of the last one.
        pVisible = false;
        mStaffData = keeper;
        pVisible = true;
        if (m_IsStandAlone)
        {
            SetExclusive();
        }

        m_RankWidgets.ForEach(badge => badge._Widget.pVisible = badge._Rank == keeper.pStaffRank);
        m_StaffImage.SetImage(keeper.pCatalogItem.ItemImageUrl);
        m_StaffName.pText = keeper.pCatalogItem.DisplayName;
        m_StaffTitle.pText = keeper.pCatalogItem.Description;
        ShowSkills(keeper);
        m_StaffAbilities.ClearChildren();
        foreach (var ability in keeper.pStaffAbilities)
        {
            m_StaffAbilities.AddWidget($"{ability._Type}{ability._Value}")
                .pText = ability._AbilityDescription.GetLocalizedString();
        }
    }

    /// <summary>Starts or stops following the keeper's changes; a card that shows no changing state has none to follow.</summary>
    public virtual void ToggleStaffUpdates(bool enable)
    {
    }

    public void Exit()
    {
        pVisible = false;
        if (m_IsStandAlone)
        {
            RemoveExclusive();
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton)
        {
            Exit();
        }
    }

    private void ShowSkills(StaffData keeper)
    {
        var config = keeper.mStaffConfig;
        Fill(m_CleaningSkill, LevelOf(ZooAttributeModifierType.Cleanliness), config._MaxCleaningSkillLevel);
        Fill(m_FeedingSkill, LevelOf(ZooAttributeModifierType.FoodStorage), config._MaxFeedingSkillLevel);
        Fill(m_CollectingSkill, LevelOf(ZooAttributeModifierType.CoinCollection), config._MaxCollectingSkillLevel);
        Fill(m_Range, keeper.pWorkingRange, config._MaxRange);

        int LevelOf(ZooAttributeModifierType type) => keeper.FindSkill(type)?._SkillLevel ?? 0;

        void Fill(UIProgressBar bar, int level, float fullScale)
        {
            bar.pText = level.ToString();
            bar.pProgress = level / fullScale;
            bar._FillImage.Color = config.GetSkillColor((int)(level / fullScale * 100));
        }
    }
}
