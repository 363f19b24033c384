namespace Brello.Engine;

/// <summary>Everything that a stage takes from outside. The same options and input give the same run.</summary>
public sealed record StageOptions
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public int Seed { get; init; }
    public IPreferenceStore Store { get; init; } = new MemoryStore();
    public Catalog Catalog { get; init; } = new();
    public Action<LogLevel, string> Log { get; init; } = (_, _) => { };
}
