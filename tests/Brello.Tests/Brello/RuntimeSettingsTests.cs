using System.Text.Json.Nodes;

namespace Brello.Tests.Brello;

/// <summary>
/// The playtest tool measures memory and frames for the game, so it and these tests must run the game with the runtime settings
/// that a player gets.
/// </summary>
public sealed class RuntimeSettingsTests
{
    static JsonObject Options(string program) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, $"{program}.runtimeconfig.json")))!["runtimeOptions"]!["configProperties"]!.AsObject();

    [Fact]
    public void TheGameTheToolAndTheTestsRunWithTheSameSettings()
    {
        var game = Options("brello");
        Assert.Contains("System.GC.Gen0MaxBudget", game);
        foreach (string other in new[] { "Brello.Playtest", "Brello.Tests" })
            Assert.True(JsonNode.DeepEquals(game, Options(other)), $"{other} runs with {Options(other)}, the game with {game}.");
    }

    // The runtime passes over an option it does not know without a word, so a misspelt one would leave the collector as it was.
    [Theory]
    [InlineData("System.GC.Gen0MaxBudget", "GCGen0MaxBudget")]
    [InlineData("System.GC.LOHThreshold", "LOHThreshold")]
    public void TheCollectorRunsWithTheGamesSettings(string option, string inForce)
    {
        long asked = Options("brello")[option]!.GetValue<long>();
        Assert.Equal(asked, Convert.ToInt64(GC.GetConfigurationVariables()[inForce], System.Globalization.CultureInfo.InvariantCulture));
    }
}
