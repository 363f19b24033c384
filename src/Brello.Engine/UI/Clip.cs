namespace Brello.Engine.UI;

/// <summary>Hides, from the eye and the pointer, whatever of the children lies outside the rectangle.</summary>
public sealed class Clip : Widget;
