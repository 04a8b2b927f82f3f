namespace ZUVoriv.Pet;

/// <summary>The settings of renaming a pet with a ticket from the store, and the flow's state.</summary>
public sealed class PetNameChange
{
    public int _TicketStoreID = 93;
    public int _TicketItemID = 13370;
    public int mTicketCost;
    public RaisedPetData? mPetData;
    public SceneObject? mMessageObject;
    public LocaleString _NotEnoughVCashText = new("You don't have enough Gems to change name of your dragon. Do you want to buy more Gems?");
    public LocaleString _UseGemsForNameChangeText = new("Dragon name change will cost you {cost} Gems. Do you want to continue?");
    public LocaleString _TicketPurchaseFailedText = new("Transaction failed. Please try again.");
}
