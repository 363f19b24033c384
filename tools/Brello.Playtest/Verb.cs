namespace Brello.Playtest;

/// <summary>Marks a public static method that takes <see cref="Arguments"/> and returns a <see cref="Verdict"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class VerbAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Whether the game passed, and the object to print as the last line.</summary>
public sealed record Verdict(bool Passed, object Result);

public sealed class Arguments(string[] words)
{
    public string? Text(string option) => words.SkipWhile(word => word != option).ElementAtOrDefault(1);

    public int Number(string option, int fallback) => Text(option) is { } text ? int.Parse(text) : fallback;
}
