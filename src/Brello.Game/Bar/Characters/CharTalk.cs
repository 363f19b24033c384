/*
 * Shows one randomly picked effect at a time from either of two lists, both of which are switched
 * off on enabling.
 */
namespace Brello.Game.Bar.Characters;

/// <summary>The little speech effects over a character.</summary>
public sealed class CharTalk : Component
{
    public required List<Particles> sentences;
    public required List<Particles> gratefullSentences;

    public void Grate() => Say(gratefullSentences);

    public void Meow() => Say(sentences);

    protected override void OnEnable()
    {
        Hush(sentences);
        Hush(gratefullSentences);
    }

    static void Say(List<Particles> effects)
    {
        // Only this list is cleared, so an effect from the other list stays active beside the new
        // one.
        Hush(effects);
        if (effects.Count > 0)
            Rng.Cosmetic.Pick(effects).SetActive(true);
    }

    static void Hush(List<Particles> effects) => effects.ForEach(effect => effect.SetActive(false));
}
