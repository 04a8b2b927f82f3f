/*
 * Gives the screen tests their setup and helpers: a backend with a small catalogue, a UIManager,
 * and ways to open screens, own zoo objects, click and read widgets. A test usually calls Open and
 * Own, shows the dialog with callbacks made by Hear, clicks, and compares Heard with the expected
 * words.
 */
using WildQuarters.Game.Tests.Backend;
using WQZoo;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.ZooScreens;

/// <summary>The zoo's own screen templates over a small catalogue, used with the pointer.</summary>
public abstract class ZooScreenTest : BackendTest
{
    private const string SmallCatalogue = """
        { "StartingKit": { "Currencies": { "ZC": 100, "CC": 11 } },
          "TitleData": { "ZuvER": [0, 100], "ItemConfig": { "sf": 0.5, "sp": { "ty": 0, "v": 10, "tm": 60 } } },
          "Catalogue": {
            "Pen": { "DisplayName": "Pen", "VirtualCurrencyPrices": { "ZC": 25 }, "Tags": ["Habitat"] },
            "Ball": { "DisplayName": "Ball", "VirtualCurrencyPrices": { "ZC": 10 }, "Tags": ["Enrichment"] },
            "MaleLion": { "DisplayName": "Lion", "Tags": ["Animals"] } } }
        """;

    /// <param name="data">Null serves the game's own data.</param>
    protected ZooScreenTest(string? data = SmallCatalogue) : base(data) => Add<UIManager>();

    protected List<string> Heard { get; } = [];

    protected static int Coins => PlayerInfo.GetCurrency(Currency.Types.Coins);

    protected static UIGenericDB? Message => SceneObject.FindComponent<UIGenericDB>();

    protected static string Text(UIBase owner, string widget) => Find(owner, widget).pText;

    /// <summary>
    /// Searches inactive widgets too, so hidden ones can be checked, and throws if the name is
    /// missing. With duplicate names the first match wins.
    /// </summary>
    protected static UIWidget Find(UIBase owner, string widget) =>
        owner.GetComponentsInChildren<UIWidget>(includeInactive: true).First(each => each.Name == widget);

    /// <summary>
    /// A widget counts as shown only if it is visible and active through its whole hierarchy.
    /// </summary>
    protected static bool Shows(UIBase owner, string widget) =>
        Find(owner, widget) is { pVisibleInHierarchy: true, SceneObject.ActiveInHierarchy: true };

    protected Action Hear(string what) => () => Heard.Add(what);

    protected T Open<T>(string? bundle = null) where T : UI
    {
        // Templates are named after the screen's type, so UIHabitatSell is loaded as
        // PfUIHabitatSell.
        string name = "Pf" + typeof(T).Name;
        SceneObject template = bundle == null
            ? (SceneObject)ResourceManager.LoadAssetFromResources(name)!
            : LoadGameBundle(bundle).Get<SceneObject>(name)!;
        T screen = EngineObject.Instantiate(template).GetComponent<T>()!;
        Step(3);
        return screen;
    }

    /// <summary>An object of the zoo for an item that the player owns.</summary>
    protected T Own<T>(string itemId, Transform? parent = null) where T : ZooObject, new()
    {
        T owned = Add<T>(itemId, parent);
        (owned.pItemInstance, owned.pCatalogItem, owned.pName) = (Give(itemId), CatalogManager.GetItem(itemId), itemId);
        return owned;
    }

    protected void Click(UIBase owner, string widget)
    {
        // Time passes before the widget is looked up and pressed, so tests with running timers
        // must allow for 0.3 seconds per click.
        Run(0.3f);
        Click(Find(owner, widget));
    }

    protected void Click(UIWidget widget)
    {
        Handheld.Current.MovePointer(widget.pRectTransform.ScreenRect.Center);
        Handheld.Current.PressPointer();
        // Press and release fall in different frames, and two more steps follow before the caller
        // checks the result.
        Step();
        Handheld.Current.ReleasePointer();
        Step(2);
    }
}
