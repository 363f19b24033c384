using System.CommandLine;
using Brello;
using Brello.Content;

var stages = new LaunchStages();
// The window's libraries take longest to load of all, and are wanted first.
DriversAhead.Load(stages);
// Of what the start does without a profile, reading the tables takes longest, so it begins before anything else.
BrelloGame.ReadTablesAhead();

var profile = new Option<DirectoryInfo>("--profile") { Description = "The folder for saves, settings and logs.", HelpName = "DIR" };
var testBuild = new Option<bool>("--test-build") { Description = "Turn on the developer keys and the cheat panel." };
var command = new RootCommand("Brello: a bar run by cats.") { profile, testBuild };
command.SetAction(parsed => Launcher.Run(parsed.GetValue(profile)?.FullName ?? ProfileFolder.DefaultPath, parsed.GetValue(testBuild), stages));

var result = command.Parse(args);
if (result.Errors is not [var error, ..])
    return result.Invoke();

Console.Error.WriteLine($"{error.Message.TrimEnd('.')}; see brello --help.");
return 2;
