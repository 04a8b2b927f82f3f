/*
 * Delivers operation results to the callbacks of individual requests and to listeners registered
 * by image type. Both trigger methods answer requests first and then call TellListeners; one
 * drains a queue, the other answers a single request.
 */
namespace ZUVoriv.ImageData;

public partial class ImageData
{
    private static Dictionary<string, List<Action<ImageResult>>> mImageTypeOperationListenerMap => Own.ImageTypeOperationListenerMap;

    public static void AddImageOperationListener(string imageType, Action<ImageResult> onImageOperation)
    {
        if (!mImageTypeOperationListenerMap.TryGetValue(imageType, out var listeners))
            mImageTypeOperationListenerMap[imageType] = listeners = [];
        listeners.Add(onImageOperation);
    }

    /// <summary>
    /// An unknown type is ignored. A listener added twice is called twice, and each removal takes
    /// out one entry.
    /// </summary>
    public static void RemoveImageOperationListener(string imageType, Action<ImageResult> onImageOperation) =>
        mImageTypeOperationListenerMap.GetValueOrDefault(imageType)?.Remove(onImageOperation);

    /// <summary>Answers the waiting requests in their order and empties the queue, then tells the type's listeners.</summary>
    public static void TriggerImageOperationListener(string imageType, List<ImageUserData> pendingRequests, ImageResult imageResult)
    {
        // Copying and clearing come before the callbacks, so a request queued by a callback stays
        // waiting for a later result.
        ImageUserData[] waiting = [.. pendingRequests];
        pendingRequests.Clear();
        foreach (ImageUserData request in waiting)
            request.pOnImageProcessed?.Invoke(imageResult);
        TellListeners(imageType, imageResult);
    }

    public static void TriggerImageOperationListener(string imageType, ImageUserData request, ImageResult imageResult)
    {
        request.pOnImageProcessed?.Invoke(imageResult);
        TellListeners(imageType, imageResult);
    }

    private static void TellListeners(string imageType, ImageResult imageResult)
    {
        // The copy lets a listener add or remove listeners while it is being called.
        foreach (Action<ImageResult> listener in mImageTypeOperationListenerMap.GetValueOrDefault(imageType)?.ToArray() ?? [])
            listener(imageResult);
    }
}
