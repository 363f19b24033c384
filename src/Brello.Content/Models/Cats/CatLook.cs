namespace Brello.Content.Models.Cats;

/// <summary>Van is white with a coloured cap and tail and odd eyes; Crescent wears a glowing moon on its brow and a locket.</summary>
public enum CatPattern { Plain, Tabby, Calico, Tuxedo, Points, Patches, Spots, Tiger, Starry, Panda, Van, Crescent }

/// <summary>
/// A coat. <see cref="Marks"/> and <see cref="Accent"/> are the pattern's colours (a van's accent is its second eye);
/// <see cref="Bib"/> is muzzle, belly and paws.
/// </summary>
public sealed record CatLook(string Name, CatPattern Pattern, Color Fur, Color Marks, Color Bib, Color Eyes, Color? Accent = null)
{
    public static IReadOnlyList<CatLook> All { get; } = Table.Read<List<CatLook>>("coats.json");

    /// <summary>The eyes sit on dark fur, so they and the lids must be drawn light.</summary>
    public bool HasDarkFace => (Pattern is CatPattern.Points or CatPattern.Panda ? Marks : Fur).Rgb.Length() < 0.85f;

    public static CatLook Named(string name) =>
        All.FirstOrDefault(look => look.Name == name) ?? throw new KeyNotFoundException($"There is no coat \"{name}\".");
}
