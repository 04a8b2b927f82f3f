using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Xml.Serialization;
using ZUVoriv.Achievement;
using ZUVoriv.CommonInventory;
using ZUVoriv.IAP;
using ZUVoriv.Pet;
using ZUVoriv.Prefetch;
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.Store;
using ZUVoriv.User;

namespace ZUVoriv.Startup;

/// <summary>
/// Makes the readers of the documents that start-up fetches on a worker, while the first screen shows. The first reader
/// of a type takes tens of milliseconds to make, which the frame that the document arrives in would otherwise wait for;
/// later ones for the same type are taken from the runtime's cache. Then, on the same worker, it makes the readers and
/// writers of what the lodge reads and sends when a player first goes in, and compiles their code as well, which the
/// first document read or written would otherwise wait for too: together about a fifth of a second of the lodge's first
/// load screen. Only readers and writers are made here, never records: some records join the world's events when they
/// are made, and that belongs to the game's own thread.
/// </summary>
internal static class DocumentReaders
{
    /// <summary>In the order in which start-up asks for them.</summary>
    private static readonly Type[] mDocuments =
    [
        typeof(ProductConfig), typeof(AssetVersionList), typeof(ProductVersion), typeof(ProductUpdateData),
        typeof(PrefetchList), typeof(GameDataConfig), typeof(IAPStoreData),
    ];

    /// <summary>
    /// What the lodge is answered while its load screen shows (the keeper's account, its achievements, the family's
    /// things, the ranks, the pets, the shop), then while the first pet hatches and is named.
    /// </summary>
    private static readonly Type[] mLodgeReads =
    [
        typeof(UserInfo), typeof(ArrayOfUserAchievementInfo), typeof(CommonInventoryData), typeof(ArrayOfUserRank),
        typeof(ArrayOfRankAttributeData), typeof(RaisedPetData[]), typeof(GetStoreResponse), typeof(PetData),
        typeof(RaisedPetData), typeof(SetRaisedPetResponse),
    ];

    /// <summary>What the lodge sends then: the shop's request and the first pet's.</summary>
    private static readonly Type[] mLodgeSends = [typeof(GetStoreRequest), typeof(RaisedPetRequest), typeof(PetData)];

    private static Task? mPreparing
    {
        get => Own.Preparing;
        set => Own.Preparing = value;
    }

    public static void Prepare() => mPreparing ??= Task.Run(() =>
    {
        Array.ForEach(mDocuments, document => Make(document));
        var made = mLodgeReads.Union(mLodgeSends).ToDictionary(document => document, Make);
        Array.ForEach(mLodgeReads, document => Compile(made[document], leaving: typeof(XmlSerializationWriter)));
        Array.ForEach(mLodgeSends, document => Compile(made[document], leaving: typeof(XmlSerializationReader)));
    });

    /// <summary>Makes the document's reader; the code that the runtime generated meanwhile, if it had none yet.</summary>
    private static Assembly[] Make(Type document)
    {
        var before = AppDomain.CurrentDomain.GetAssemblies().ToHashSet();
        try
        {
            _ = new XmlSerializer(document);
        }
        catch (InvalidOperationException)
        {
            // The document's own reading meets the same fault, and reports it where it is read.
        }

        return [.. AppDomain.CurrentDomain.GetAssemblies().Where(assembly => assembly.IsDynamic && !before.Contains(assembly))];
    }

    /// <summary>
    /// Compiles the generated code now, instead of at its first call: all of it but the writer of a document that is only
    /// read, or the reader of one that is only sent.
    /// </summary>
    private static void Compile(Assembly[] generated, Type leaving)
    {
        foreach (var method in generated.SelectMany(GeneratedTypes).Where(type => !leaving.IsAssignableFrom(type)).SelectMany(CodeOf))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }

    /// <summary>
    /// The finished types of generated code. The game's thread may be generating another document's reader at the same
    /// moment: its types still being built are left out, and so is its code if it cannot be listed yet, to be compiled at
    /// its first call as before.
    /// </summary>
    private static IEnumerable<Type> GeneratedTypes(Assembly generated)
    {
        try
        {
            return generated.GetTypes().Where(type => type is not TypeBuilder);
        }
        catch (InvalidOperationException)
        {
            return [];
        }
    }

    private static IEnumerable<MethodBase> CodeOf(Type type)
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.Instance | BindingFlags.Static;
        return type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared));
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public Task? Preparing { get; set; }
    }
}
