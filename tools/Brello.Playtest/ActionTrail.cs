namespace Brello.Playtest;

/// <summary>The last things that a player did, to print with a failure.</summary>
public sealed class ActionTrail(Driver game)
{
    const int Length = 25;

    readonly Queue<string> actions = [];

    public void Note(string action)
    {
        actions.Enqueue($"{game.SecondsPlayed:0.00} {action}");
        if (actions.Count > Length)
            actions.Dequeue();
    }

    public override string ToString() => string.Join('\n', actions);
}
