/*
 * Answers each card award at once with false and no items, through the caller's callback if there
 * is one.
 */
namespace WQZoo;

public static class FunFactCardManager
{
    /// <summary>
    /// Only callBack is invoked, and before the method returns, so the caller must be ready for it.
    /// </summary>
    public static void AwardFunFactCard(
        FunFactCardSourceType type, string animalId, int currentLevel, string itemInstanceId,
        Action<bool, List<CatalogItem>?>? callBack, Action<bool>? OnFFCDataSaved, Animal? animal) => callBack?.Invoke(false, null);

    public static void AwardFunFactCard(FunFactCardSourceType type, string itemInstanceId, Action<bool, List<CatalogItem>?>? callBack) =>
        callBack?.Invoke(false, null);
}
