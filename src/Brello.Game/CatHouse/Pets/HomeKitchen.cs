namespace Brello.Game.CatHouse.Pets;

/// <summary>The kitchen. A tap on it opens the cat-food screen.</summary>
public sealed class HomeKitchen : Component
{
    /// <summary>The places to eat at, which are not on the grid.</summary>
    public required List<Furniture> virturalFurniture;
    public required Node pointCamera;

    /// <summary>Calls a pet to each free bowl.</summary>
    public void BuyFood()
    {
        foreach (var bowl in virturalFurniture.Where(bowl => bowl.isFree))
            HomeGameManager.Current.petManager.CallPetInteract(bowl);
    }
}
