namespace Brello.Game.Bar.Dining;

/// <summary>An upper floor: its pieces in the order in which they drop in, and the table that comes with it.</summary>
public sealed class Floor
{
    const float DropHeight = 10;
    const float DropTime = 1;

    public required List<Node> trsObjectFloors;
    public required Table firstTableOfFloor;

    /// <summary>Shows something far above its place and lets it fall there.</summary>
    public static void Drop(Node node, Action? landed)
    {
        var target = node.Position;
        node.Position = target + Vector3.UnitY * DropHeight;
        node.SetActive(true);
        node.MoveTo(target, DropTime).Eased(Ease.OutBounce).Then(landed);
    }

    public void Init() => trsObjectFloors.SetActive(false);

    public void AbleObject() => trsObjectFloors.SetActive(true);

    public void MoveObject(int index, Action? landed) => Drop(trsObjectFloors[index], landed);
}
