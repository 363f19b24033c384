namespace Brello.Game.Bar.Customers;

/// <summary>Tells a customer when one of its emotion animations has ended.</summary>
public sealed class EmotionAnimDone : Component
{
    public required Animator animator;
    public required HashSet<string> states;

    protected override void OnCreate() => animator.StateExited += state =>
    {
        if (states.Contains(state))
            Node.GetInParents<Customer>()?.ChangeBackToDefaultFace();
    };
}
