/*
 * Runs the verb named by the first argument and prints its result as JSON on standard output; the
 * exit code is 0 for a pass, 1 for a failed verdict and 2 for a missing or unknown verb.
 */
using System.Text.Json;
using Brello.Playtest;

var verbs = Marked.Methods<VerbAttribute, Func<Arguments, Verdict>>().ToDictionary(verb => verb.Mark.Name, verb => verb.Method);
if (args is not [var name, .. var rest] || !verbs.TryGetValue(name, out var run))
{
    Console.Error.WriteLine($"Usage: Brello.Playtest {string.Join('|', verbs.Keys.Order())} [--option value]...");
    return 2;
}

var verdict = run(new Arguments(rest));
Console.WriteLine(JsonSerializer.Serialize(verdict.Result, JsonSerializerOptions.Web));
return verdict.Passed ? 0 : 1;
