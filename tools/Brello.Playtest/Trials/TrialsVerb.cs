namespace Brello.Playtest.Trials;

/// <summary>One mishap, and a way to put a game through it that returns what went wrong.</summary>
public sealed record Trial(string Name, Func<IEnumerable<string>> Run);

public static class TrialsVerb
{
    /// <summary><c>trials [--only TEXT] [--every N] [--seed N]</c>; the text picks trials by name, and N thins out the damaged records.</summary>
    [Verb("trials")]
    public static Verdict Run(Arguments arguments)
    {
        var profile = new LivedInProfile(arguments.Number("--seed", 1));
        int every = arguments.Number("--every", 1);
        var trials = DamageTrials.All(profile).Where((_, index) => index % every == 0)
            .Concat(MemberTrials.All(profile)).Concat(FileTrials.All(profile)).Concat(DeviceTrials.All(profile)).Concat(HostileFileTrials.All())
            .Where(trial => trial.Name.Contains(arguments.Text("--only") ?? "", StringComparison.OrdinalIgnoreCase)).ToList();

        var failures = new List<string>();
        foreach (var trial in trials)
        {
            string? fault = FirstFault(trial);
            Console.Error.WriteLine(fault == null ? trial.Name : $"FAILED {trial.Name}: {fault}");
            if (fault != null)
                failures.Add($"{trial.Name}: {fault.Split('\n')[0]}");
        }
        return new Verdict(failures.Count == 0, new { trials = trials.Count, failures });
    }

    static string? FirstFault(Trial trial)
    {
        try
        {
            return trial.Run().FirstOrDefault();
        }
        catch (Exception exception)
        {
            return exception.Message;
        }
    }
}
