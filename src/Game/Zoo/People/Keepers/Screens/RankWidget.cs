using ZUVoriv.UI;

namespace WQZoo.Staff;

/// <summary>The widget that stands for a rank: a badge on a card, or a list's row.</summary>
public sealed class RankWidget
{
    public StaffRank _Rank;
    public UIWidget _Widget = null!;
}
