/*
 * Covers how the fight rules are read from the settings file, kept there, and overridden for one
 * run. GameSettings.Load turns the text value into a FightRules member, setting the property
 * writes the file, and UseFightRulesForThisRun changes only the loaded object.
 */
using System.Text.Json.Nodes;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.State;

public sealed class FightRulesSettingTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), $"rr-rules-{Guid.NewGuid():N}.json");
    private readonly ErrorReporter _errors = new();

    /// <summary>
    /// A null value stands for a file without the property, which is not an error. The match is
    /// case-sensitive, so "Arena" falls back to Classic with one line, as do a number and an
    /// unknown name.
    /// </summary>
    [Theory]
    [InlineData(null, FightRules.Classic, 0)]
    [InlineData("\"classic\"", FightRules.Classic, 0)]
    [InlineData("\"arena\"", FightRules.Arena, 0)]
    [InlineData("\"Arena\"", FightRules.Classic, 1)]
    [InlineData("1", FightRules.Classic, 1)]
    [InlineData("\"tournament\"", FightRules.Classic, 1)]
    public void The_file_chooses_the_rules_and_anything_else_keeps_classic_with_one_line(string? value, FightRules expected, int lines)
    {
        File.WriteAllText(_file, value is null ? "{}" : $"{{\"fightRules\": {value}}}");

        var settings = GameSettings.Load(_file, _errors);

        Assert.Equal((expected, lines), (settings.FightRules, _errors.Lines.Count));
    }

    [Fact]
    public void A_choice_is_kept_in_the_file_and_a_run_of_its_own_writes_nothing()
    {
        var settings = GameSettings.Load(_file, _errors);
        settings.FightRules = FightRules.Arena;
        Assert.Equal("arena", FileValue());

        // The object now says Classic while the file still says arena, so the next load returns to
        // Arena.
        settings.UseFightRulesForThisRun(FightRules.Classic);

        Assert.Equal((FightRules.Classic, "arena"), (settings.FightRules, FileValue()));
        Assert.Equal(FightRules.Arena, GameSettings.Load(_file, _errors).FightRules);
    }

    public void Dispose() => File.Delete(_file);

    private string? FileValue() => JsonNode.Parse(File.ReadAllText(_file))?["fightRules"]?.GetValue<string>();
}
