namespace Brello.Engine.Navigation;

/// <summary>A straight two-way walk between two floors, such as a flight of stairs.</summary>
public sealed class NavLink(Node from, Node to) : Tracked<NavLink>
{
    public Node From => from;
    public Node To => to;
}
