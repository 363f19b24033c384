namespace Brello.Playtest.Checks;

/// <summary>Marks a public static method without parameters that returns one sentence for each fault it finds in the content.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CheckAttribute : Attribute;

public static class ContentVerb
{
    /// <summary><c>content [--only TEXT]</c>; the text picks checks by method name. A check that needs a running game starts its own.</summary>
    [Verb("content")]
    public static Verdict Run(Arguments arguments)
    {
        var problems = new List<string>();
        foreach (var (_, name, check) in Marked.Methods<CheckAttribute, Func<IEnumerable<string>>>())
        {
            if (!name.Contains(arguments.Text("--only") ?? "", StringComparison.OrdinalIgnoreCase))
                continue;

            Console.Error.WriteLine(name);
            try
            {
                foreach (string problem in check())
                    problems.Add($"{name}: {problem}");
            }
            catch (Exception exception)
            {
                problems.Add($"{name}: {exception}");
            }
        }
        problems.ForEach(Console.Error.WriteLine);
        return new Verdict(problems.Count == 0, new { problems });
    }
}
