using ZUVoriv.UI;

namespace WQZoo;

/// <summary>A list of ages, from 1 up.</summary>
public sealed class UIAgeMenu : UIMenu
{
    /// <summary>The ages offered, from 1 to this.</summary>
    public int _NumOfYears = 50;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        for (int age = 1; age <= _NumOfYears; age++)
        {
            AddWidget($"Age{age}").pText = age.ToString();
        }
    }
}
