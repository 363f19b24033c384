using System.Text.RegularExpressions;
using Brello.Rendering;

namespace Brello.Playtest.Shots;

/// <summary>Marks a public static method that sets something up and has the <see cref="Photographer"/> take pictures of it.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShootAttribute : Attribute;

public static class ShotsVerb
{
    /// <summary>
    /// <c>shots --out DIR [--only REGEX] [--width PIXELS] [--height PIXELS] [--seed N]</c>; the expression picks shoots by method name.
    /// The seed is the busy bars': it decides who comes and where they sit, so their checks can be held at more than one.
    /// </summary>
    [Verb("shots")]
    public static Verdict Run(Arguments arguments)
    {
        if (!GameWindow.HasDisplay)
            return new Verdict(false, new { problems = new[] { "Pictures need a display; try xvfb-run." } });

        int width = arguments.Number("--width", 540);
        using var window = new GameWindow(BrelloGame.Title, (width, arguments.Number("--height", width * 16 / 9)));
        var photographer = new Photographer(window, Directory.CreateDirectory(arguments.Text("--out") ?? "shots").FullName)
        {
            Seed = arguments.Number("--seed", 1),
        };
        foreach (var (_, name, shoot) in Marked.Methods<ShootAttribute, Action<Photographer>>())
        {
            if (!Regex.IsMatch(name, arguments.Text("--only") ?? "", RegexOptions.IgnoreCase))
                continue;

            Console.Error.WriteLine(name);
            try
            {
                shoot(photographer);
            }
            catch (Exception exception)
            {
                photographer.Problems.Add($"{name}: {exception}");
            }
        }
        foreach (var passing in photographer.Passing)
            Console.Error.WriteLine($"passing under a visitor: {passing}");
        var safeHidden = photographer.SafeHidden.Where(moment => moment.Value > SceneCheck.SafeInSight).ToList();
        foreach (var (shot, share) in safeHidden)
            Console.Error.WriteLine($"the safe behind a visitor: {shot}: {share:P0} of it");
        photographer.Problems.ForEach(Console.Error.WriteLine);
        return new Verdict(photographer.Problems.Count == 0, new
        {
            shots = photographer.Taken,
            problems = photographer.Problems.Count,
            seed = photographer.Seed,
            walkersUnderVisitors = photographer.Passing.Count,
            safeBehindVisitors = safeHidden.Count,
            mostOfTheSafeHidden = MathF.Round(photographer.SafeHidden.Values.DefaultIfEmpty(0).Max(), 2),
            safeMostHiddenIn = photographer.SafeHidden.OrderByDescending(moment => moment.Value).Select(moment => moment.Key).FirstOrDefault(),
            safeUnderHud = photographer.SafeUnderHud.Count(view => view.Value > SceneCheck.Slightly),
            mostOfTheSafeUnderHud = MathF.Round(photographer.SafeUnderHud.Values.DefaultIfEmpty(0).Max(), 2),
            widestHudColumn = new { shot = photographer.WidestColumn.Shot, share = MathF.Round(photographer.WidestColumn.Share, 3) },
        });
    }
}
