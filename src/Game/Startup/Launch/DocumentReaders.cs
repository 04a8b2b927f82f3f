using System.Xml.Serialization;
using ZUVoriv.IAP;
using ZUVoriv.Prefetch;
using ZUVoriv.Product;
using ZUVoriv.Resource;

namespace ZUVoriv.Startup;

/// <summary>
/// Makes the readers of the documents that start-up fetches on a worker, while the first screen shows. The first reader
/// of a type takes tens of milliseconds to make, which the frame that the document arrives in would otherwise wait for;
/// later ones for the same type are taken from the runtime's cache.
/// </summary>
internal static class DocumentReaders
{
    /// <summary>In the order in which start-up asks for them.</summary>
    private static readonly Type[] mDocuments =
    [
        typeof(ProductConfig), typeof(AssetVersionList), typeof(ProductVersion), typeof(ProductUpdateData),
        typeof(PrefetchList), typeof(GameDataConfig), typeof(IAPStoreData),
    ];

    private static Task? mPreparing
    {
        get => Own.Preparing;
        set => Own.Preparing = value;
    }

    public static void Prepare() => mPreparing ??= Task.Run(() => Array.ForEach(mDocuments, Make));

    private static void Make(Type document)
    {
        try
        {
            _ = new XmlSerializer(document);
        }
        catch (InvalidOperationException)
        {
            // The document's own reading meets the same fault, and reports it where it is read.
        }
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public Task? Preparing { get; set; }
    }
}
