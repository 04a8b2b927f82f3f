namespace ZUVoriv.Currency;

/// <summary>What Money keeps for one world, so that each world starts afresh.</summary>
internal sealed class MoneyState : WorldSystem
{
    public int mDeltaGameCurrency { get; set; }
    public bool Initialized { get; set; }
    public UserGameCurrency mServerValue { get; set; } = new();
    public float? mUpdateServerTimer { get; set; }
    public bool mUpdateToolbar { get; set; } = true;
    public Money? Instance { get; set; }
    public bool IsReady { get; set; }
    public List<SceneObject> mMessageObjectList { get; } = [];
}
