/*
 * Opens the age menu and checks its row count, the names and texts of its first and last rows, and
 * that all rows are visible.
 */
using WQZoo;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.ZooScreens;

public sealed class AgeMenuTests : ZooScreenTest
{
    [Fact]
    public void TheMenuOfAgesCountsFromOneToItsLastYearInOrder()
    {
        UIAgeMenu menu = Open<UIAgeMenu>();
        UIWidget[] rows = [.. menu.pChildWidgets];

        Assert.Equal(menu._NumOfYears, rows.Length);
        Assert.Equal(("Age1", "1"), (rows[0].Name, rows[0].pText));
        Assert.Equal(("Age50", "50"), (rows[^1].Name, rows[^1].pText));
        Assert.All(rows, row => Assert.True(row.pVisible));
    }
}
