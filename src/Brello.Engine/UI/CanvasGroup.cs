namespace Brello.Engine.UI;

/// <summary>Fades a subtree, or takes it out of the pointer's reach.</summary>
public sealed class CanvasGroup : Widget
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false the subtree still stops the pointer, but none of it reacts.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false the pointer passes through the subtree.</summary>
    public bool BlocksInput { get; set; } = true;
}
