namespace ZUVoriv.Currency;

/// <summary>What Money keeps for one world, so that each world starts afresh.</summary>
internal sealed class MoneyState : WorldSystem
{
    public int DeltaGameCurrency { get; set; }
    public bool Initialized { get; set; }
    public UserGameCurrency ServerValue { get; set; } = new();
    public float? UpdateServerTimer { get; set; }
    public bool UpdateToolbar { get; set; } = true;
    public Money? Instance { get; set; }
    public bool IsReady { get; set; }
    public List<SceneObject> MessageObjectList { get; } = [];
}
