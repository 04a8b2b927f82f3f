/*
 * Runs loads, saves and deletes for picture slots against the web service, the downloader and the
 * file cache. Each public call wraps its callback in an ImageUserData request, and work starts
 * only for the request at the head of the slot record's pPendingRequests. The service and download
 * handlers get that request back as user data, look the record up again and end in Finish, which
 * answers requests and lets Resume start the next. A load tries metadata, then cache, then
 * download. A successful save is answered first and its new address read afterwards.
 */
using ZUVoriv.Resource;
using ZUVoriv.Service;

namespace ZUVoriv.ImageData;

/// <summary>
/// Loading, saving and deleting a slot's picture. A slot does one thing at a time: requests that come meanwhile wait in
/// its queue, and each is answered with the result of its own kind of operation, the next starting when one ends.
/// </summary>
public partial class ImageData
{
    public static void LoadImage(string imageType, int slotIdx, Action<ImageResult>? onImageLoaded) =>
        LoadImage(imageType, slotIdx, false, onImageLoaded);

    public static void LoadThumbnail(string imageType, int slotIdx, Action<ImageResult>? onImageLoaded) =>
        LoadImage(imageType, slotIdx, true, onImageLoaded);

    public static void LoadImage(string imageType, int slotIdx, bool thumbnail, Action<ImageResult>? onImageLoaded)
    {
        var request = Request(ImageOperationType.LOAD, imageType, slotIdx, onImageLoaded);
        request.pIsThumbnail = thumbnail;
        // An unknown type, an index out of range and an empty slot all give no record, so the
        // answer is an immediate result with no picture and nothing is queued.
        if (GetImage(imageType, slotIdx) is not { } record)
        {
            TriggerImageOperationListener(imageType, request, new ImageResult(ImageOperationType.LOAD, imageType, slotIdx, image: null));
            return;
        }

        record.pPendingRequests.Add(request);
        // During a save the picture is already in memory, so loads are answered from it instead of
        // waiting. Otherwise only a request at the head of the queue starts work; one behind it is
        // answered or started through Finish.
        if (record.pSlotState == SlotState.SAVE_PENDING)
            AnswerLoadsWithPicture(record, imageType, slotIdx, record.mIconTexture);
        else if (record.pPendingRequests[0] == request)
            StartLoad(record, request);
    }

    /// <summary>The caller keeps the picture; the slot holds it only until the save is answered.</summary>
    public static void SaveImage(string imageType, int slotIdx, Texture image, Action<ImageResult>? onImageSaved)
    {
        var request = Request(ImageOperationType.SAVE, imageType, slotIdx, onImageSaved);
        // Init must have made this type's slots and slotIdx must lie within them, as neither is
        // checked here. An empty slot gets a new record in state FREE.
        ImageDataInstance?[] slots = GetImageList(imageType)!;
        ImageDataInstance record = slots[slotIdx] ??= new ImageDataInstance { mSlotIndex = slotIdx, mType = imageType };
        // Saves do not queue: any request already in the slot, a load or delete included, ends
        // this one at once through its own callback.
        if (record.pPendingRequests.Count > 0)
        {
            onImageSaved?.Invoke(new ImageResult(
                ImageOperationType.SAVE, imageType, slotIdx, "There is already a pending save operation on this slot"));
            return;
        }

        record.pPendingRequests.Add(request);
        (record.pIsMetadataLoaded, record.mIconTexture) = (false, image);
        // The ImageData constructor registers with EventManager, so this short-lived copy is
        // disposed straight away. Dispose only unregisters it; its fields remain for SetImageData
        // to send.
        var sent = new ImageData();
        sent.CopyData(record);
        sent.Dispose();
        // A failed save returns the slot to what it was now, which a save earlier in this run may have changed.
        record.pPreviousSlotState = record.pSlotState;
        // The previous state must be noted before this call overwrites it, and mIconTexture must
        // be set too, because LoadImage reads it in this state.
        SetSlotState(imageType, slotIdx, SlotState.SAVE_PENDING);
        ImageService.SetImageData(imageType, slotIdx, image, sent, OnSetImageAnswered, request);
    }

    public static void DeleteImage(string imageType, int slotIdx, Action<ImageResult>? onImageDeleted)
    {
        // Deleting an empty slot counts as success and needs no server call. A slot without a
        // record also reads as FREE, so past this check GetImage does return one.
        if (GetSlotState(imageType, slotIdx) == SlotState.FREE)
        {
            onImageDeleted?.Invoke(new ImageResult(ImageOperationType.DELETE, imageType, slotIdx));
            return;
        }

        ImageDataInstance record = GetImage(imageType, slotIdx)!;
        var request = Request(ImageOperationType.DELETE, imageType, slotIdx, onImageDeleted);
        record.pPendingRequests.Add(request);
        // Behind a running save the queue is SAVE, DELETE, and Resume sends the delete once the
        // save is answered.
        if (record.pPendingRequests[0] == request)
            StartDelete(record, request);
    }

    private static ImageUserData Request(ImageOperationType operation, string type, int slot, Action<ImageResult>? callback) =>
        new() { _Type = type, _Index = slot, pOnImageProcessed = callback, pOperation = operation };

    /// <summary>
    /// Asks the server while the metadata is unknown; once it is known, the cached file is used,
    /// and only without one is the picture downloaded.
    /// </summary>
    private static void StartLoad(ImageDataInstance record, ImageUserData request)
    {
        if (!record.pIsMetadataLoaded)
        {
            ImageService.GetImageData(request._Type, request._Index, OnImageMetadata, request);
            return;
        }

        string file = GetImageFilename(request._Type, request._Index, record.ImageURL);
        if (GetCachedImage(file, request.pIsThumbnail) is { } cached)
            Finish(record, request, new ImageResult(ImageOperationType.LOAD, request._Type, request._Index, cached));
        else
            Download(request, record.ImageURL);
    }

    private static void StartDelete(ImageDataInstance record, ImageUserData request)
    {
        // Set before the call goes out, so GetSavedImageCount leaves the slot out while the answer
        // is awaited.
        SetSlotState(request._Type, request._Index, SlotState.DELETE_PENDING);
        ImageService.DeleteImageData(request._Type, request._Index, OnImageDeleted, request);
    }

    private static void Download(ImageUserData request, string? address)
    {
        // Kept on the request because OnImageDownloaded names the cache file from it.
        request.pURL = address;
        ResourceManager.Load(address, OnImageDownloaded, ResourceType.IMAGE, inUserData: request);
    }

    private static void OnImageMetadata(string serviceType, ServiceEvent serviceEvent, float progress, object? obj, object? userData)
    {
        var request = (ImageUserData)userData!;
        // Progress events are ignored, and an answer for a slot that has lost its record, as after
        // Reset, is dropped.
        if (serviceEvent is not (ServiceEvent.COMPLETE or ServiceEvent.ERROR) || GetImage(request._Type, request._Index) is not { } record)
            return;
        if (serviceEvent == ServiceEvent.ERROR)
        {
            Finish(record, request, Failure(request, "Failed to load image from the server"));
        }
        else if (obj is not ImageData found)
        {
            // The server has no such picture, so the slot is emptied and leaves the table. The
            // local record still holds the queue, which lets Finish answer this load and Resume
            // the requests behind it.
            SetSlotState(request._Type, request._Index, SlotState.FREE);
            Finish(record, request, new ImageResult(ImageOperationType.LOAD, request._Type, request._Index, image: null));
        }
        else
        {
            TakeMetadata(request, found);
            string file = GetImageFilename(request._Type, request._Index, found.ImageURL);
            if (GetCachedImage(file, request.pIsThumbnail) is { } cached)
                Finish(record, request, new ImageResult(ImageOperationType.LOAD, request._Type, request._Index, cached));
            else
            {
                DeleteCachedImage(request._Type, request._Index);
                Download(request, found.ImageURL);
            }
        }
    }

    /// <summary>
    /// Marking the slot USED also writes it to the table. The reply is disposed once copied, since
    /// like any ImageData it registered with EventManager when it was made.
    /// </summary>
    private static void TakeMetadata(ImageUserData request, ImageData found)
    {
        CopyImageMetadata(request._Type, request._Index, found);
        SetSlotState(request._Type, request._Index, SlotState.USED);
        request.pURL = found.ImageURL;
        found.Dispose();
    }

    private static void OnImageDownloaded(string url, ResourceLoadEvent loadEvent, float progress, object? content, object? userData)
    {
        var request = (ImageUserData)userData!;
        if (loadEvent is not (ResourceLoadEvent.COMPLETE or ResourceLoadEvent.ERROR))
            return;
        ImageDataInstance? record = GetImage(request._Type, request._Index);
        // Done before the record check, so a download that ends after its slot is gone is still
        // unloaded.
        if (loadEvent == ResourceLoadEvent.COMPLETE)
            ResourceManager.Unload(url);
        if (record == null)
            return;
        if (loadEvent == ResourceLoadEvent.COMPLETE && content is Texture downloaded)
        {
            Texture image = Util.ScaleTexture(downloaded, downloaded.Width, downloaded.Height);
            Texture thumbnail = CreateThumbnail(image);
            // Both sizes go to the cache whichever was asked for, so a later load of the other
            // size can find it there.
            CacheImage(GetImageFilename(request._Type, request._Index, request.pURL), image, thumbnail);
            Finish(record, request, new ImageResult(ImageOperationType.LOAD, request._Type, request._Index, request.pIsThumbnail ? thumbnail : image));
        }
        else
        {
            Finish(record, request, Failure(request, "Could not load image from " + request.pURL));
        }
    }

    /// <summary>A "false" reply is a refusal, not a save.</summary>
    private static void OnSetImageAnswered(string serviceType, ServiceEvent serviceEvent, float progress, object? obj, object? userData)
    {
        var request = (ImageUserData)userData!;
        if (serviceEvent is not (ServiceEvent.COMPLETE or ServiceEvent.ERROR) || GetImage(request._Type, request._Index) is not { } record)
            return;
        ImageResult result;
        // Success needs a COMPLETE event, a reply of true and a picture still held; anything else
        // puts the earlier state back.
        if (serviceEvent == ServiceEvent.COMPLETE && obj is true && record.mIconTexture is { } image)
        {
            DeleteCachedImage(request._Type, request._Index);
            // The new address is not known yet, so the file is cached under a null address until
            // OnSavedImageAddress renames it.
            CacheImage(GetImageFilename(request._Type, request._Index, null), image, CreateThumbnail(image));
            SetSlotState(request._Type, request._Index, SlotState.USED);
            ImageService.GetImageData(request._Type, request._Index, OnSavedImageAddress, request);
            result = new ImageResult(ImageOperationType.SAVE, request._Type, request._Index);
        }
        else
        {
            RevertSlotStateToPrevious(request._Type, request._Index);
            result = Failure(request, "Image Save failed");
        }

        // Let go before Finish, because callbacks and the next request run inside it and the state
        // is no longer SAVE_PENDING.
        record.mIconTexture = null;
        Finish(record, request, result);
        ResourceManager.UnloadUnusedAssets(canGCCollect: true);
    }

    /// <summary>
    /// Fills in the metadata after a save that has already been answered, which is why it does not
    /// call Finish.
    /// </summary>
    private static void OnSavedImageAddress(string serviceType, ServiceEvent serviceEvent, float progress, object? obj, object? userData)
    {
        var request = (ImageUserData)userData!;
        if (serviceEvent is not (ServiceEvent.COMPLETE or ServiceEvent.ERROR) || GetImage(request._Type, request._Index) is not { } record)
            return;
        if (serviceEvent == ServiceEvent.COMPLETE && obj is ImageData found)
        {
            CopyImageMetadata(request._Type, request._Index, found);
            request.pURL = found.ImageURL;
            RenameTimeStampPendingImage(request._Type, request._Index, GetTimeStampFromURL(found.ImageURL) ?? "");
            found.Dispose();
        }
        else
        {
            // Left unloaded, so that the next load asks the server for the address.
            record.pIsMetadataLoaded = false;
        }
    }

    /// <summary>A "false" reply is a refusal, and the slot stays waiting to be deleted.</summary>
    private static void OnImageDeleted(string serviceType, ServiceEvent serviceEvent, float progress, object? obj, object? userData)
    {
        var request = (ImageUserData)userData!;
        if (serviceEvent is not (ServiceEvent.COMPLETE or ServiceEvent.ERROR) || GetImage(request._Type, request._Index) is not { } record)
            return;
        if (serviceEvent == ServiceEvent.COMPLETE && obj is true)
        {
            DeleteCachedImage(request._Type, request._Index);
            SetSlotState(request._Type, request._Index, SlotState.FREE);
            Finish(record, request, new ImageResult(ImageOperationType.DELETE, request._Type, request._Index));
        }
        else
        {
            // The state is not reverted, so a later DeleteImage passes its FREE check and sends
            // the call again.
            Finish(record, request, Failure(request, "Image Delete failed"));
        }
    }

    private static ImageResult Failure(ImageUserData request, string error) =>
        new(request.pOperation, request._Type, request._Index, error);

    /// <summary>Answers the requests of the finished kind, then starts what waits behind them.</summary>
    private static void Finish(ImageDataInstance record, ImageUserData request, ImageResult result)
    {
        // With LOAD, LOAD, DELETE queued, a finished load answers both loads and leaves DELETE for
        // Resume to start. The answered requests leave the queue before the listeners run, so they
        // do not make a callback's SaveImage fail.
        List<ImageUserData> answered = record.pPendingRequests.FindAll(each => each.pOperation == request.pOperation);
        record.pPendingRequests.RemoveAll(answered.Contains);
        TriggerImageOperationListener(request._Type, answered, result);
        if (record.pPendingRequests.Count > 0)
            Resume(record, request._Type, request._Index);
    }

    private static void AnswerLoadsWithPicture(ImageDataInstance record, string type, int slot, Texture? saving)
    {
        // FindAll returns a new list, so the queue can be changed inside the loop. The save itself
        // stays in the queue.
        foreach (ImageUserData load in record.pPendingRequests.FindAll(each => each.pOperation == ImageOperationType.LOAD))
        {
            record.pPendingRequests.Remove(load);
            Texture? image = load.pIsThumbnail && saving != null ? CreateThumbnail(saving) : saving;
            TriggerImageOperationListener(type, load, new ImageResult(ImageOperationType.LOAD, type, slot, image));
        }
    }

    /// <summary>Whatever waited starts now; a slot that the finished delete emptied answers its loads with no picture.</summary>
    private static void Resume(ImageDataInstance record, string type, int slot)
    {
        List<ImageUserData> waiting = [.. record.pPendingRequests];
        if (GetImage(type, slot) is not { } current)
        {
            record.pPendingRequests.Clear();
            foreach (ImageUserData request in waiting)
                TriggerImageOperationListener(type, request, new ImageResult(request.pOperation, type, slot, image: null));
            return;
        }

        // A save is added only to an empty queue, so what waits behind another request is a load
        // or a delete.
        ImageUserData next = waiting[0];
        if (next.pOperation == ImageOperationType.DELETE)
            StartDelete(current, next);
        else
            StartLoad(current, next);
    }
}
