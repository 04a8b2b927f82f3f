using ZUVoriv.Item;
using ZUVoriv.Resource;

namespace ZUVoriv.Pet;

/// <summary>
/// Short power-ups that food gives: a faster ride, a sparkle, a shrink. One at a time, each for its time; the speed
/// one multiplies the rider's speeds and divides them again by the same factor when it ends.
/// </summary>
public partial class SanctuaryPet
{
    public List<SanctuaryPowerUpData> _PowerUpData = [];

    private PetPowerUps? mPowerUps;

    internal PetPowerUps PowerUps => mPowerUps ??= new PetPowerUps(this);

    public SanctuaryPowerUpType mPowerUpType { get => PowerUps.Type; set => PowerUps.Type = value; }

    public float mPowerUpTimer { get => PowerUps.Timer; set => PowerUps.Timer = value; }

    public SceneObject? mPowerUpPrtEffect { get => PowerUps.PrtEffect; set => PowerUps.PrtEffect = value; }

    public SanctuaryPowerUpType pPowerUpType => mPowerUpType;

    public SanctuaryPowerUpType GetPowerUpType(ItemData? inItemData) =>
        inItemData == null ? SanctuaryPowerUpType.NONE : (SanctuaryPowerUpType)inItemData.GetAttribute("Effect", 0);

    public string? GetAttributes(ItemData? inItemData) =>
        inItemData == null ? null : inItemData.GetAttribute("Duration", "-1") + "/" + inItemData.GetAttribute("Scale", "-1");

    public SanctuaryPowerUpData? GetPowerUp(SanctuaryPowerUpType inType) =>
        inType == SanctuaryPowerUpType.NONE ? null : _PowerUpData.Find(data => data._Type == inType);

    public SceneObject? GetRideObject() => mAvatar != null ? mAvatar.SceneObject : null;

    public void StartPowerUp(SanctuaryPowerUpType inType, string inData) => PowerUps.StartPowerUp(inType, inData);

    public void EndPowerUp() => EndPowerUp(false);

    public void EndPowerUp(bool isMounted) => PowerUps.EndPowerUp();

    /// <summary>Starts the power-up named in a text such as "x_3_30/0.5": its type, then its data.</summary>
    public void ProcessPowerUpData(string? inData) => PowerUps.ProcessPowerUpData(inData);

    public void OnPowerUpPrtEffectEventHandler(string inURL, ResourceLoadEvent inEvent, float inProgress, object? inObject, object? inUserData) =>
        PowerUps.OnPowerUpPrtEffectEventHandler(inEvent, inObject);
}
