namespace Brello.Content.Tables;

/// <summary>The rule values that the scene and panel builders hand to the components they make.</summary>
public sealed record Tuning(
    Tuning.CustomerTuning Customers, Tuning.ThiefTuning Thief, Tuning.FrogTuning Frog, Tuning.SkyTuning Sky, Tuning.FishingTuning Fishing,
    Tuning.CraftingTuning Crafting)
{
    static readonly Lazy<Tuning> Shared = new(() => Table.Read<Tuning>("tuning.json"));

    public static Tuning All => Shared.Value;

    /// <param name="ReactionSeconds">How long a mood bubble stays up.</param>
    /// <param name="CountAfterComplaint">Where the patience count starts again after a complaint; below zero, so the next comes later.</param>
    public sealed record CustomerTuning(float ReactionSeconds, float CountAfterComplaint);

    public sealed record ThiefTuning(float StealSeconds);

    public sealed record FrogTuning(float WalkSpeed);

    /// <param name="SunRise">On the sky's clock, which runs from 0 to 1560.</param>
    public sealed record SkyTuning(float SunRise, float SunSet);

    public sealed record FishingTuning(
        float CelebrateSeconds, float ReactionSeconds, float FishDecisionSeconds, float FishStruggleSpeed, float FishSpeed, float FishTurnSpeed);

    /// <param name="FirstStepSeconds">How long the spin's first card stays lit; it slows from there.</param>
    public sealed record CraftingTuning(int SpinRounds, float FirstStepSeconds);
}
