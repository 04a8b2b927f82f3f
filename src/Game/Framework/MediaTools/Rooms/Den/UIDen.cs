using ZUVoriv.CommonInventory;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace ZUVoriv.Room;

/// <summary>
/// The keeper's den, a room of the player's own furniture kept on the web services: it is furnished on the first visit,
/// and its pieces can be chosen, moved, turned and taken back, and owned furniture placed.
/// </summary>
public partial class UIDen : UI.UI
{
    private const int FurnitureCategory = 220;
    private const float RetrySeconds = 3;

    public RoomManager m_Room = null!;

    /// <summary>The level that the way out leads back to.</summary>
    public string m_LodgeLevel = "Lodge";

    /// <summary>The object of the lodge where the keeper comes out of the den: before the cottage's door.</summary>
    public string m_ReturnSpot = "DenSpot";

    public UIMenu m_Owned = null!;
    public UIWidget m_TxtStatus = null!;

    /// <summary>The hint that shows while the player owns no furniture to place.</summary>
    public UIWidget? m_TxtNoFurniture;

    public UIWidget m_TxtChosen = null!;
    public UIWidget m_BtnBack = null!;
    public UIWidget m_BtnLeft = null!;
    public UIWidget m_BtnRight = null!;
    public UIWidget m_BtnForward = null!;
    public UIWidget m_BtnBackward = null!;
    public UIWidget m_BtnTurn = null!;
    public UIWidget m_BtnTakeBack = null!;

    /// <summary>Metres a press of an arrow moves the chosen piece.</summary>
    public float m_Step = 0.5f;

    /// <summary>The open floor's left and front edges, from the room's middle, in metres (x and z).</summary>
    public Vector2 m_FloorMin = new(-5, -3.5f);

    /// <summary>
    /// The open floor's right and back edges. The right edge stops short of the wall that the furniture list covers,
    /// so that no piece slides out of sight under it.
    /// </summary>
    public Vector2 m_FloorMax = new(3.5f, 3.5f);

    /// <summary>A piece lower than this, such as a rug, can lie under another; anything taller needs room of its own.</summary>
    public float m_FlatHeight = 0.2f;

    public string m_NoRoomText = "There is no room there.";

    private SceneObject? mChosen;
    private CommonInventoryData? mOwned;
    private float mRetryAt = -1;
    private bool mChangeSent;

    public SceneObject? pChosen => mChosen;

    /// <summary>Loads the room, which the first visit furnishes, and the player's furniture.</summary>
    public void Open()
    {
        m_Room.OnAllObjectsLoaded = () => Say("Your den is as you left it.");
        m_Room.OnSaveSuccessful = OnSaved;
        m_Room.OnInventorySaveFailed = () => Say("The den's furniture could not be fetched. Please try again later.");
        m_Room.Init();
        LoadOwned();
    }

    public void Close()
    {
        if (m_ReturnSpot.Length > 0)
        {
            ZUVoriv.Avatar.AvAvatar.pStartLocation = m_ReturnSpot;
        }

        ResourceManager.LoadLevel(m_LodgeLevel);
    }

    public void Choose(SceneObject piece)
    {
        mChosen = piece;
        m_TxtChosen.pText = NameOf(piece);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnBack)
            Close();
        else if (widget == m_BtnTakeBack)
            TakeBack();
        else if (widget == m_BtnTurn)
            Turn();
        else if (Direction(widget) is { } direction)
            Move(direction);
        else if (widget.GetComponent<DenFurnitureEntry>() is { } entry)
            Place(entry.pItemID);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Open();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (mRetryAt >= 0 && Time.RealNow >= mRetryAt)
        {
            mRetryAt = -1;
            Save();
        }
    }

    private Vector3? Direction(UIWidget widget) =>
        widget == m_BtnLeft ? -Vector3.UnitX
        : widget == m_BtnRight ? Vector3.UnitX
        : widget == m_BtnForward ? Vector3.UnitZ
        : widget == m_BtnBackward ? -Vector3.UnitZ
        : null;

    private string NameOf(SceneObject piece) =>
        piece.GetComponent<RoomObject>()?.pUserItemData?.Item.ItemName ?? piece.Name;

    private void Say(string text) => m_TxtStatus.pText = text;
}
