namespace Brello.Game.Bar.Dining;

/// <summary>A group of seats. A bought one is delivered in a box, and a tap on that brings it into use.</summary>
public sealed class Table : Component, ITapHandler
{
    public required List<ServingPosition> servingPositions;
    public required Node deliveryBox;
    public required Node unlockSmoke;
    public required Node tableModel;
    public Collider? myCollider;

    public int ServingPositionCount() => servingPositions.Count;

    public void InitTable()
    {
        myCollider?.Enabled = false;
        servingPositions.ForEach(GameManager.Current.lobbyManager.AddServingPosition);
    }

    public void DisableTable() => Node.SetActive(false);

    public void TableOnDelivery()
    {
        Node.SetActive(true);
        ShowBox(true);
    }

    /// <summary>Drops the table in from above; it cannot be tapped on the way.</summary>
    public void MoveObject()
    {
        myCollider?.Enabled = false;
        Floor.Drop(Node, () => myCollider?.Enabled = true);
    }

    public void OnUnbox()
    {
        SoundManager.instance.PlaySoundEffect(SoundID.MAIN_TING);
        ShowBox(false);
        InitTable();
        GameManager.Current.lobbyManager.CallCustomer(servingPositions.Count);
    }

    public void OnTap() => OnUnbox();

    void ShowBox(bool boxed)
    {
        deliveryBox.SetActive(boxed);
        unlockSmoke.SetActive(!boxed);
        tableModel.SetActive(!boxed);
    }
}
