/*
 * Holds the written controls to the bindings in code. The README must contain the tables
 * ControlsText generates, and the usage text must contain each action's description and keys, so
 * changing a binding or a description without the matching text fails here.
 */
using RoosterRing.Desktop.Cli;
using RoosterRing.Engine.Input;
using RoosterRing.Game.State;
using RoosterRing.Game;

namespace RoosterRing.Desktop.Tests;

/// <summary>The help and the README name the same keys, the bindings' own.</summary>
public class ControlsTextTests
{
    [Fact]
    public void The_readme_controls_table_is_the_one_made_from_the_bindings()
    {
        // Climbs from the test's output folder to the one holding the solution file, so the test
        // has to run from a build inside the repository.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "RoosterRing.slnx")))
        {
            folder = folder.Parent;
        }

        // Line endings become \n so that a checkout with \r\n still matches the generated tables.
        var readme = File.ReadAllText(Path.Combine(folder!.FullName, "README.md")).ReplaceLineEndings("\n");
        foreach (var table in new[] { ControlsText.Markdown(), ControlsText.VersusMarkdown(), ControlsText.TrainingMarkdown() })
        {
            Assert.True(readme.Contains(table, StringComparison.Ordinal), "README.md should hold this table:\n" + table);
        }
    }

    [Fact]
    public void The_help_names_every_action_with_its_default_key_and_pad_button()
    {
        var bindings = GameActions.NewBindings();
        var help = CommandLine.Usage;

        foreach (var action in GameActions.Set.Actions)
        {
            Assert.Contains(GameActions.Set.DescriptionOf(action), help, StringComparison.Ordinal);
            // All keyboard names of an action are looked for as one string, so their order and
            // separator count as well. A pad name is checked by the literal after the loop.
            Assert.Contains(BindingNames.AllFor(bindings, action, InputDevice.Keyboard), help, StringComparison.Ordinal);
        }

        Assert.Contains("Num 1 / pad X", help, StringComparison.Ordinal);
        Assert.DoesNotContain("Space jumps", help, StringComparison.Ordinal);
    }
}
