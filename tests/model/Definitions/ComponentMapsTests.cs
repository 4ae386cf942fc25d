/*
 * Pins component numbers by comparing the generated maps with literal numbers and names, so a
 * moved definition fails here with its position. The Game map is checked by its size, its gaps and
 * a few samples, the small maps in full.
 */
namespace Verdance.Model.Tests.Definitions;

/// <summary>Rules and views name components by these numbers; a definition moved to another index breaks them.</summary>
public class ComponentMapsTests
{
    /// <summary>
    /// The gaps count as positions: indices run from 0 to 156, and filling or removing one changes
    /// the size or the list of gaps.
    /// </summary>
    [Fact]
    public void Game_map_has_157_positions_with_four_left_empty()
    {
        var empty = Enumerable.Range(0, GameComponentsMap.Types.Count).Where(i => GameComponentsMap.Types[i] is null);

        Assert.Equal(157, GameComponentsMap.Types.Count);
        Assert.Equal([97, 134, 136, 140], empty);
    }

    [Theory]
    [InlineData(0, "Active")]
    [InlineData(59, "Loyalty")]
    [InlineData(74, "Rewinding")]
    [InlineData(116, "TickID")]
    [InlineData(118, "CurrentTime")]
    [InlineData(135, "Leaderboad")]
    [InlineData(156, "TimerCompleted")]
    public void Game_components_sit_at_their_numbers(int index, string name) => Assert.Equal(name, GameComponentsMap.Names[index]);

    /// <summary>
    /// Numbers belong to one context only: Name is 4 in Tutorial and 81 in Game, where 4 is
    /// Destroyed.
    /// </summary>
    [Fact]
    public void Small_contexts_and_the_tutorial_have_their_own_numbers()
    {
        Assert.Equal(["Destroyed", "Horizontal", "Pressing"], InputComponentsMap.Names);
        Assert.Equal(["Destroyed"], MetaComponentsMap.Names);
        Assert.Equal(["Delay", "Destroyed", "PlayRequest", "RestartRequest"], RequestComponentsMap.Names);
        Assert.Equal(34, TutorialComponentsMap.Types.Count);
        Assert.Equal((0, 4, 14, 33), (TutorialComponentsMap.Active, TutorialComponentsMap.Name, TutorialComponentsMap.ChangeTimeScale, TutorialComponentsMap.WorldOverlay));
        Assert.Equal((81, 4), (GameComponentsMap.Name, GameComponentsMap.Destroyed));
    }
}
