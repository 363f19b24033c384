namespace Brello.Content.Models.Cats;

/// <summary>
/// Leans a cat's model out of the way of its neighbours. It is only for the eye: walkers keep their paths and their times,
/// and a cat that sits or cooks stays put.
/// </summary>
public sealed class Sidestep(Animator body) : Tracked<Sidestep>
{
    const float PersonalSpace = 1.15f;

    // Any further, and a cat in an aisle would lean into the furniture.
    const float FurthestLean = 0.48f;

    Vector3 lean;

    Vector3 Place => Node.Parent!.WorldMatrix.Translation;

    protected override void OnPresent()
    {
        bool settled = body.State is "Sit" or "Eat" or "Cook";
        lean = Maths.Lerp(lean, settled ? default : Push(), 9 * Time.Delta);
        Node.Position = Place + lean;
    }

    Vector3 Push()
    {
        var push = Vector3.Zero;
        var sideways = Camera.Main?.Node.Right ?? Vector3.UnitX;
        foreach (var other in Stage.Current.All<Sidestep>())
        {
            // Of two on the very same spot, the earlier goes one way and the later the other.
            if (other == this)
            {
                sideways = -sideways;
                continue;
            }

            var away = Place - other.Place;
            if (PersonalSpace - away.Length() is > 0 and var overlap)
                push += Vector3.Normalize(away with { Y = 0 } + sideways * 0.15f) * (overlap * 0.6f);
        }
        return Maths.MoveTowards(default, push, FurthestLean);
    }
}
