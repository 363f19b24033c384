namespace Brello.Game.CatHouse.Areas;

/// <summary>What the scene shows of an extension.</summary>
public sealed class ExtendArea
{
    public required HomeAreaType areaType;
    public Node? openFx;

    /// <summary>There only while the area is owned.</summary>
    public required List<Node> objects;

    /// <summary>There only until it is, such as its purchase button.</summary>
    public required List<Node> despawnObjects;

    public void ActiveArea() => Show(owned: true);

    public void DeactiveArea() => Show(owned: false);

    void Show(bool owned)
    {
        openFx?.SetActive(owned);
        objects.SetActive(owned);
        despawnObjects.SetActive(!owned);
    }
}

public sealed class HomeArea : Component
{
    public required List<ExtendArea> extendAreas;

    /// <summary>Shows each area as owned or for sale, in whatever order they were bought.</summary>
    public void InitArea()
    {
        foreach (var area in extendAreas)
        {
            if (ProfileManager.Player.homeSave.IsOwnedArea(area.areaType))
                area.ActiveArea();
            else
                area.DeactiveArea();
        }
    }
}
