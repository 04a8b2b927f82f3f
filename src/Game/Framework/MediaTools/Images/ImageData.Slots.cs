/*
 * Keeps an array of slot records for each image type, and a table of used slots stored as text in
 * the player's pairs. Init makes the array and starts the load of the pairs; PairDataLoaded then
 * fills the slots of the types that waited. After that SetSlotState changes state and table
 * together, while RevertSlotStateToPrevious touches memory alone. The table is parsed from the
 * pairs at each use, so there is no second copy to keep in step. The shared data lives in the
 * current world's State, reached through Own.
 */
using System.Globalization;
using ZUVoriv.User;

namespace ZUVoriv.ImageData;

public partial class ImageData
{
    private static Dictionary<string, ImageDataInstance?[]> mImageTypeDataMap => Own.ImageTypeDataMap;
    private static List<string> mImageTypesSlotDataLoadPending => Own.ImageTypesSlotDataLoadPending;

    private static PairData? mPairData
    {
        get => Own.PairData;
        set => Own.PairData = value;
    }

    private static bool mIsPairDataLoading
    {
        get => Own.IsPairDataLoading;
        set => Own.IsPairDataLoading = value;
    }

    private static string mImageDataCachePath => Application.CacheFolder + "/ImageData/";

    /// <summary>Makes the type's slots and reads its table, at once or when the player's pairs arrive.</summary>
    public static void Init(string imageType, int numSlots)
    {
        if (mPairData == null && !mIsPairDataLoading)
        {
            // Set before the load starts, because PairDataLoaded ignores an answer that comes
            // while the flag is false.
            mIsPairDataLoading = true;
            PairData.Load(PAIR_DATA_ID, PairDataLoaded, null);
        }

        Directory.CreateDirectory(mImageDataCachePath);
        if (imageType == IMAGE_TYPE_DRAWING && !mImageTypeDataMap.ContainsKey(IMAGE_TYPE_DRAWING))
        {
            mImageTypeDataMap[IMAGE_TYPE_DRAWING] = new ImageDataInstance?[numSlots];
            mImageTypeDataMap[IMAGE_TYPE_DRAWING_COLOR] = new ImageDataInstance?[numSlots];
        }
        else if (!mImageTypeDataMap.ContainsKey(imageType))
        {
            // An existing array is kept, so a later call with another numSlots does not resize it.
            mImageTypeDataMap[imageType] = new ImageDataInstance?[numSlots];
        }

        if (mPairData != null)
            LoadSlots(imageType);
        else if (mIsPairDataLoading)
            mImageTypesSlotDataLoadPending.Add(imageType);
    }

    public static void PairDataLoaded(PairData? pairData, object? userData)
    {
        // Reset clears the flag, so an answer that arrives after it is dropped.
        if (!mIsPairDataLoading)
            return;
        (mPairData, mIsPairDataLoading) = (pairData, false);
        if (pairData != null)
            mImageTypesSlotDataLoadPending.ForEach(LoadSlots);
        // Cleared even when no pairs came; flag and pairs are then both unset, so the next Init
        // starts a new load.
        mImageTypesSlotDataLoadPending.Clear();
    }

    public static bool IsReady(string imageType) => mImageTypeDataMap.ContainsKey(imageType) && mPairData != null;

    public static ImageDataInstance?[]? GetImageList(string imageType)
    {
        if (mImageTypeDataMap.TryGetValue(imageType, out var slots))
            return slots;
        Log.Error("Image array " + imageType + " not found ");
        return null;
    }

    /// <summary>
    /// Unlike GetImageList it logs nothing: an unknown type, an index out of range and an empty
    /// slot all give null.
    /// </summary>
    public static ImageDataInstance? GetImage(string iType, int slotIdx) =>
        mImageTypeDataMap.TryGetValue(iType, out var slots) && slotIdx >= 0 && slotIdx < slots.Length ? slots[slotIdx] : null;

    public static string GetSlotData(string imageType) =>
        mPairData?.GetValue(imageType) is { } value && value != PairData.VALUE_NOT_DEFINED && value != PairData.LIST_NOT_VALID
            ? value
            : "";

    public static SlotState GetSlotState(string imageType, int slotIdx) => GetImage(imageType, slotIdx)?.pSlotState ?? SlotState.FREE;

    /// <summary>
    /// An empty array entry counts as FREE, and an unknown type gives 0.
    /// </summary>
    public static int GetSlotCountInState(string imageType, SlotState slotState) =>
        GetImageList(imageType)?.Count(slot => (slot?.pSlotState ?? SlotState.FREE) == slotState) ?? 0;

    /// <summary>
    /// Slots being saved count before the server has accepted them; slots being deleted do not.
    /// </summary>
    public static int GetSavedImageCount(string imageType) =>
        GetSlotCountInState(imageType, SlotState.USED) + GetSlotCountInState(imageType, SlotState.SAVE_PENDING);

    public static int GetNextFreeSlotIndex(string imageType)
    {
        ImageDataInstance?[] slots = GetImageList(imageType) ?? [];
        List<int> listed = TableOf(imageType);
        for (int i = 0; i < slots.Length; i++)
        {
            // A slot must be both missing from the table and FREE in memory. With five slots,
            // table 0|1| and slot 2 being saved, the result is 3; with none free it is 5, one past
            // the last index, so callers must check the range.
            if (!listed.Contains(i) && GetSlotState(imageType, i) == SlotState.FREE)
                return i;
        }

        return slots.Length;
    }

    /// <summary>The table's slots in its order, then the slots being saved.</summary>
    public static int GetSlotIndexFromSequentialIndex(string imageType, int sequentialIdx)
    {
        List<int> order = SequentialOrder(imageType);
        // With table 3|0| and slot 5 being saved, positions 0, 1 and 2 give 3, 0 and 5, and other
        // positions give -1.
        return sequentialIdx >= 0 && sequentialIdx < order.Count ? order[sequentialIdx] : -1;
    }

    public static int GetSequentialIndexFromSlotIndex(string imageType, int slotIdx) => SequentialOrder(imageType).IndexOf(slotIdx);

    public static void SetSlotState(string imageType, int slotIdx, SlotState slotState)
    {
        ImageDataInstance?[]? slots = GetImageList(imageType);
        if (slots == null || slotIdx < 0 || slotIdx >= slots.Length)
            return;
        List<int> table = TableOf(imageType);
        // Freeing drops the whole record, metadata and previous state included, along with the
        // table entry.
        if (slotState == SlotState.FREE)
        {
            table.Remove(slotIdx);
            slots[slotIdx] = null;
            StoreTable(imageType, table);
            return;
        }

        (slots[slotIdx] ??= new ImageDataInstance()).pSlotState = slotState;
        if (slotState == SlotState.USED && !table.Contains(slotIdx))
            table.Add(slotIdx);
        // A pending state leaves the stored table as it was, so a save or delete that gets no
        // answer does not alter it.
        if (slotState == SlotState.USED)
            StoreTable(imageType, table);
    }

    /// <summary>
    /// No table write is needed, because entering SAVE_PENDING did not change the table.
    /// </summary>
    public static void RevertSlotStateToPrevious(string imageType, int slotIdx)
    {
        if (GetImage(imageType, slotIdx) is { } record)
            record.pSlotState = record.pPreviousSlotState;
    }

    /// <summary>
    /// The slot must lie within a type known to Init. The decal array is shared with copyFrom, not
    /// cloned.
    /// </summary>
    public static void CopyImageMetadata(string imageType, int slotIdx, ImageData copyFrom)
    {
        ImageDataInstance?[] slots = GetImageList(imageType)!;
        ImageDataInstance record = slots[slotIdx] ??= new ImageDataInstance { mSlotIndex = slotIdx, mType = imageType };
        CopyFields(copyFrom, record);
        record.pIsMetadataLoaded = true;
    }

    public static string GetImageName(string iType, int slotIdx) => iType + "/" + slotIdx.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// "Photo/3" gives 3. A name without a slash is logged and gives 0, as does a second part that
    /// is not a number.
    /// </summary>
    public static int GetIndexFromImageName(string iname)
    {
        string[] parts = iname.Split('/');
        if (parts.Length < 2)
        {
            Log.Error("Wrong string for image index");
            return 0;
        }

        return int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int index) ? index : 0;
    }

    /// <summary>
    /// A decal without a name still gives an entry, so positions match those in Decal.
    /// </summary>
    public static List<string> GetObjectNamesInPhoto(ImageData pd) => [.. (pd.Decal ?? []).Select(decal => decal.Name ?? "")];

    /// <summary>The address's third part: for a full address, the first part of its path.</summary>
    public static string? GetTimeStampFromURL(string? url) =>
        url?.Split('/', StringSplitOptions.RemoveEmptyEntries) is { Length: >= 3 } parts ? parts[2] : null;

    /// <summary>Forgets every type's slots and the player's pairs, as at logout.</summary>
    public static void Reset()
    {
        // Service answers still on their way then find no record through GetImage and end without
        // calling back.
        mImageTypeDataMap.Clear();
        mImageTypesSlotDataLoadPending.Clear();
        (mIsPairDataLoading, mPairData) = (false, null);
    }

    private static void LoadSlots(string imageType)
    {
        ImageDataInstance?[] slots = mImageTypeDataMap[imageType];
        // Entries past the end of the array get no record but stay in the table: with five slots,
        // 1|7| fills slot 1, and 7 is written back at the next store.
        foreach (int slot in TableOf(imageType).Where(slot => slot >= 0 && slot < slots.Length))
        {
            slots[slot] = new ImageDataInstance
            {
                mType = imageType,
                mSlotIndex = slot,
                pSlotState = SlotState.USED,
                pPreviousSlotState = SlotState.USED,
            };
        }
    }

    /// <summary>
    /// Turns 2|x|5| into 2 and 5: a part that is not a number becomes -1 and is dropped with the
    /// negatives. The list is new each time, so callers may change it before storing.
    /// </summary>
    private static List<int> TableOf(string imageType) =>
    [
        .. GetSlotData(imageType).Split(SLOT_SEPARATOR, StringSplitOptions.RemoveEmptyEntries)
            .Select(entry => int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out int slot) ? slot : -1)
            .Where(slot => slot >= 0),
    ];

    /// <summary>
    /// Each slot is followed by the separator, so 2 and 5 become 2|5|. Until the pairs are loaded
    /// nothing is stored.
    /// </summary>
    private static void StoreTable(string imageType, List<int> table) => mPairData?.SetValueAndSave(
        imageType, string.Concat(table.Select(slot => slot.ToString(CultureInfo.InvariantCulture) + SLOT_SEPARATOR)));

    private static List<int> SequentialOrder(string imageType)
    {
        ImageDataInstance?[] slots = GetImageList(imageType) ?? [];
        List<int> order = TableOf(imageType);
        // A new picture gets its place in the table only when its save is accepted; until then it
        // follows the table, in slot order.
        order.AddRange(Enumerable.Range(0, slots.Length).Where(slot => slots[slot]?.pSlotState == SlotState.SAVE_PENDING));
        return order;
    }
}
