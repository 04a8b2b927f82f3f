/*
 * Checks the store screen as a whole: its store tabs, the category tabs, the item list and the
 * choice of gender for animals. Each test calls Build first, which makes the screen and fills the
 * Store property, then opens a store by name and settles before it looks. The small helpers at the
 * end turn the visible state into strings of names, so that a test can compare tabs, ticked tab
 * and items at once. The catalogue and the store layout are made to fit each other, with some
 * categories left empty on purpose.
 */
using WildQuarters.Game.Tests.ZooScreens;
using WQZoo;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Hud;

/// <summary>The store beside the zoo: its stores, the categories that have something in them, and the items listed.</summary>
public sealed class StoreScreenTests() : ZooScreenTest("""
    { "TitleData": { "ZuvER": [0, 100] },
      "Catalogue": {
        "Pen": { "DisplayName": "Pen", "VirtualCurrencyPrices": { "ZC": 25 }, "Tags": ["Habitat"], "Stores": ["Habitat", "Plain"] },
        "Hut": { "DisplayName": "Hut", "VirtualCurrencyPrices": { "ZC": 30 }, "Tags": ["Habitat"], "Stores": ["Habitat"] },
        "Ball": { "DisplayName": "Ball", "VirtualCurrencyPrices": { "ZC": 10 }, "Tags": ["Enrichment"],
          "Stores": ["Habitat", "Plain", "Quiet", "Toys"] },
        "MaleLion": { "DisplayName": "Lion", "Tags": ["Animals"], "Stores": ["Animals"] },
        "FemaleLion": { "DisplayName": "Lioness", "Tags": ["Animals"], "Stores": ["Animals"] } } }
    """)
{
    /// <summary>
    /// The tags in the catalogue are matched with the category names here. No item has the tag
    /// Support, so that category is empty in every store that names it. Store tabs, category tabs
    /// and genders each pass their own toggle group to the shared row, which keeps a tick in one
    /// set from clearing a tick in another.
    /// </summary>
    private const string Screen = """
        Stores:
          kind: StoreDataConfig
          _StoreData:
            - { _Name: Habitat, _MenuData: [{ _Name: Habitat }, { _Name: Support }, { _Name: Enrichment }] }
            - { _Name: Animals, _MenuData: [{ _Name: Animals }] }
            - { _Name: Plain }
            - { _Name: Quiet, _MenuData: [{ _Name: Support }, { _Name: Habitat }] }
            - { _Name: Toys, _MenuData: [{ _Name: Support }, { _Name: Enrichment }] }
        Row:
          abstract: true
          params: { group: none }
          rect: { size: [60, 40] }
          components: { NonDrawableGraphic: {}, UIToggleButton: { _Grouped: true, _GroupName: =group } }
        List:
          abstract: true
          params: { group: none }
          rect: { anchor: stretch }
          children:
            Content: { rect: { anchor: stretch }, components: { ColumnLayout: {} } }
            Template: { use: Row, group: =group, active: false }
        Subject:
          rect: { anchor: stretch }
          components:
            Canvas: {}
            UIStoreWQZoo:
              _StoreDataConfig: ^Stores
              _StoreMainMenu: $StoreTabs
              _CategoryMenu: $Categories
              _CategoryItemsMenu: $Items
              m_GenderGroupParent: $Genders
              m_TglMale: $Genders/Male
              m_TglFemale: $Genders/Female
          children:
            StoreTabs:
              use: List
              group: Stores
              rect: { anchor: left, size: [60, 400] }
              components: { UIStoreMainWQ: { _Template: $self/Template, _ProxyTransform: $self/Content } }
            Categories:
              use: List
              group: Categories
              rect: { anchor: center, size: [60, 400] }
              components: { UIStoreCategoryMenuWQ: { _Template: $self/Template, _ProxyTransform: $self/Content } }
            Items:
              use: List
              rect: { anchor: right, size: [60, 400] }
              components: { UIStoreCategoryItemsMenuWQ: { _Template: $self/Template, _ProxyTransform: $self/Content } }
            Genders:
              rect: { anchor: top, size: [200, 40] }
              children:
                Male: { use: Row, group: Gender, rect: { anchor: left } }
                Female: { use: Row, group: Gender, rect: { anchor: right } }
        """;

    /// <summary>
    /// Null until Build has run, so a test has to call that before anything else here.
    /// </summary>
    private UIStoreWQZoo Store { get; set; } = null!;

    /// <summary>
    /// A store lists its first category that has something in it, and tabs only for those; a store without categories
    /// lists all it sells; one whose categories are all empty lists nothing and shows no tab. An empty first category is
    /// passed over, so the list is always that of the tab that is checked.
    /// </summary>
    [Theory]
    [InlineData("Habitat", "Habitat Enrichment", "Habitat", "Pen Hut")]
    [InlineData("Plain", "", "", "Pen Ball")]
    [InlineData("Quiet", "", "", "")]
    [InlineData("Toys", "Enrichment", "Enrichment", "Ball")]
    [InlineData("Animals", "Animals", "Animals", "MaleLion")]
    public void AStoreShowsItsFilledCategoriesAndListsTheFirst(string store, string tabs, string checkedTab, string items)
    {
        Build();
        Store.OpenStore(store, null);
        Settle();
        // Quiet sells just the ball, which is tagged Enrichment, while its categories are Support
        // and Habitat, so nothing is listed. Toys sells the same ball and passes over Support to
        // Enrichment. Animals lists one lion of two, since males are shown at first.
        Assert.Equal((tabs, checkedTab, items), (Tabs(), CheckedTab(), Items()));
    }

    /// <summary>Each time the store slides away it tells whoever opened it last, as often as it closes.</summary>
    [Fact]
    public void OpeningTheSameStoreAgainKeepsWhatItShowsAndAnotherCategoryListsItsOwn()
    {
        Build();
        Store.OpenStore("Habitat", Hear("closed"));
        Settle();
        var rows = Rows();
        // The second callback takes the place of the first, which is why "closed" is missing from
        // what is heard at the end.
        Store.OpenStore("Habitat", Hear("closed again"));
        Settle();
        // The lists hold the row widgets themselves, so equality means that the rows were kept and
        // not built anew with the same items.
        Assert.Equal(rows, Rows());

        Click(Find(Store, "Enrichment"));
        // The marker in the zoo goes on with the Enrichment category and must go off when the
        // store is left.
        Assert.Equal(("Enrichment", "Ball", true), (CheckedTab(), Items(), Habitat.pShowEnrichmentMarker));
        Store.Exit();
        Assert.False(Habitat.pShowEnrichmentMarker);
        // Leaving a store that has already been left still calls the callback, hence two entries
        // in Heard.
        Store.Exit();
        Assert.Equal(["closed again", "closed again"], Heard);

        // Reset makes the store forget what it showed: opening Habitat now builds new rows and
        // starts at its first category, not at Enrichment, which was chosen before.
        Store.Reset();
        Store.OpenStore("Habitat", null);
        Settle();
        Assert.NotEqual(rows, Rows());
        Assert.Equal(("Habitat", "Pen Hut", false), (CheckedTab(), Items(), Habitat.pShowEnrichmentMarker));
    }

    /// <summary>Boys or girls are chosen only among the animals; elsewhere the choice changes nothing.</summary>
    [Fact]
    public void TheAnimalStoreListsTheChosenGenderOnly()
    {
        Build();
        Store.OpenStore("Animals", null);
        Settle();
        Assert.True(GendersShown());
        // The toggle is set directly instead of clicked, and the list must already follow by the
        // next line, without a settle.
        Find<UIToggleButton>("Female").pChecked = true;
        Assert.Equal("FemaleLion", Items());
        Find<UIToggleButton>("Male").pChecked = true;
        Assert.Equal("MaleLion", Items());

        Store.OpenStore("Habitat", null);
        Settle();
        Assert.False(GendersShown());
        var rows = Rows();
        // The gender toggles are hidden in this store, but they can still be set from code, and
        // the rows must stay the same widgets.
        Find<UIToggleButton>("Female").pChecked = true;
        Assert.Equal(rows, Rows());
        Store.OpenStore("Animals", null);
        Settle();
        // Female was the last toggle set, but in the Habitat store, and that choice does not carry
        // over to the animals.
        Assert.Equal("MaleLion", Items());
    }

    /// <summary>
    /// Inactive widgets are included so that the hidden gender toggles can be found. Single makes
    /// the test fail if the name is missing or occurs twice among widgets of that type.
    /// </summary>
    private static T Find<T>(string name) where T : UIWidget =>
        SceneObject.FindComponents<T>(includeInactive: true).Single(widget => widget.Name == name);

    /// <summary>
    /// Looks at the whole hierarchy because the toggles may be hidden through their parent, in
    /// which case the toggle's own flag would remain true.
    /// </summary>
    private static bool GendersShown() => Find<UIToggleButton>("Male").SceneObject.ActiveInHierarchy;

    /// <summary>
    /// The steps after making the screen give its components time to start before a store is
    /// opened.
    /// </summary>
    private void Build()
    {
        Store = EngineObject.Instantiate(LoadContent(Screen).Get<SceneObject>("Subject")!).GetComponent<UIStoreWQZoo>()!;
        Step(2);
    }

    /// <summary>
    /// Copies the rows into a new list, so that a test can hold on to them and compare after the
    /// store has changed.
    /// </summary>
    private List<UIWidget> Rows() => [.. Store._CategoryItemsMenu.pChildWidgets];

    /// <summary>
    /// Names the items by the store data that each row carries, not by its label, and in the order
    /// of the rows.
    /// </summary>
    private string Items() => string.Join(' ', Rows().Select(row => ((ZUVoriv.PlayFabServices.StoreItemData)row.pData!)._StoreItem.ItemId));

    private string Tabs() => string.Join(' ', Store._CategoryMenu.pChildWidgets.Select(tab => tab.Name));

    /// <summary>
    /// Joins all ticked tabs, so two ticked at once would show up as two names, and none gives an
    /// empty string.
    /// </summary>
    private string CheckedTab() => string.Join(' ', Store._CategoryMenu.pChildWidgets.OfType<UIToggleButton>().Where(tab => tab.pChecked).Select(tab => tab.Name));
}
