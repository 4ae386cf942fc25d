/*
 * Opens the projects window from the game screen and checks that the chips on a project's card
 * open sheets with the right name, text, colour and picture. The scenario runs once per language,
 * with the expected strings taken from the test data. It is one long path, from the direction's
 * card to a project, an element's sheet, the problem's sheet and a project of another direction,
 * and each stage builds on the state the last one left. Chips collects the buttons under a card's
 * root in child order, so they can be picked by index.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.UI.Core;
using Verdance.UI.Ecology;
using Verdance.UI.Framework;
using Verdance.UI.Projects;
using Verdance.UI.Tests.Fixtures;

namespace Verdance.UI.Tests.Projects;

/// <summary>The projects window's card telling what the selected project works on, driven by clicks.</summary>
public sealed class ProjectCardTests
{
    /// <summary>
    /// Measured inside host.Run on each call, so the point fits the layout as it stands after the
    /// latest step.
    /// </summary>
    private static Vector2 Centre(HeadlessHost host, Component c) => host.Run(() => ((RectTransform)c.Transform).WorldRect.Center);

    [Theory]
    [InlineData("English", "Soil", "Living topsoil", "Deforestation", "Forest is cleared", "Harms")]
    [InlineData("Russian", "Почва", "Живой плодородный слой", "Вырубка лесов", "Лес расчищают", "Вредит")]
    public void Each_element_and_the_problem_of_the_project_open_the_sheet_of_what_they_are(string language, string soil, string soilText,
        string problem, string problemText, string harms)
    {
        using var host = new HeadlessHost();
        // The language is given when the session is built, before any window text is read.
        var session = host.Run(() => new UiSession(language: language));
        host.Run(session.ToGameScreen);
        host.Step();
        host.Click(Centre(host, session.UI.GetWindow<CoreWindow>()!.ecoProjectsButton));
        host.Step();
        var window = session.UI.GetWindow<EcoProjectsWindow>()!;
        var card = window.Description;
        // The references are kept for the whole test, so a sheet can be checked while it is hidden
        // as well as while it is open.
        var (elementSheet, problemSheet) = (card.ecoElementToolTipTemplate!, card.ecoProblemToolTipTemplate!);
        var elementInfo = elementSheet.GetComponent<EcoElementInfoWidget>()!;
        var problemInfo = problemSheet.GetComponent<EcoProblemInfoWidget>()!;
        // The direction's own card names nothing to open.
        Assert.Equal(0, card.ecoElementItemsRoot.ChildCount + card.problemItemsRoot.ChildCount);

        var page = window.Pages[KiroEcs.EcoProjectPageDirections.Earth];
        // Found by its title key and not by its place, so rearranging the page does not break the
        // test.
        host.Click(Centre(host, page.Items.Single(i => i.settings.title == "Project.Seedlings")));
        host.Step();
        // Read only after the selection, since the direction's card had no chips to collect.
        var chips = Chips(card.ecoElementItemsRoot);
        Assert.Equal(2, chips.Count);
        Assert.Equal(soil, chips[1].GameObject.Transform.FindDeep("Text")!.GameObject.GetComponent<TextBlock>()!.Text);
        // Assert.Single checks that there is exactly one problem and hands its chip back.
        var problemChip = Assert.Single(Chips(card.problemItemsRoot));
        // Selecting a project only fills in the chips; the OR makes the assert fail if either
        // sheet is already open.
        Assert.False(elementSheet.ActiveSelf || problemSheet.ActiveSelf);

        // An element's chip: its name, sign in its colour and what it is.
        host.Click(Centre(host, chips[1]));
        host.Step(30);
        Assert.True(elementSheet.ActiveInHierarchy);
        Assert.Equal(soil, elementInfo.title.Text);
        // Only the beginning is compared, so the rest of the text is free to change; the ordinal
        // comparison keeps culture rules out of both languages.
        Assert.StartsWith(soilText, elementInfo.description.Text, StringComparison.Ordinal);
        Assert.Equal(session.Soil.Color, elementInfo.thumbnail.Color);
        // Compared by reference: the sheet has to show the very sprite of the session's soil
        // element, not one that looks alike.
        Assert.Same(session.Soil.Sprite, elementInfo.thumbnail.Sprite);
        host.Click(Centre(host, elementSheet.Transform.FindDeep("Close")!.GameObject.GetComponent<Button>()!));
        host.Step();
        Assert.False(elementSheet.ActiveSelf);

        // The problem's chip: what it is and the elements it harms, by name.
        host.Click(Centre(host, problemChip));
        host.Step(30);
        Assert.True(problemSheet.ActiveInHierarchy);
        // The element's sheet was closed with its own button above, so this shows that the
        // problem's chip does not bring it back.
        Assert.False(elementSheet.ActiveSelf);
        Assert.Equal(problem, problemInfo.title.Text);
        Assert.StartsWith(problemText, problemInfo.description.Text, StringComparison.Ordinal);
        Assert.Equal(harms, problemSheet.Transform.FindDeep("ElementsTitle")!.GameObject.GetComponent<TextBlock>()!.Text);
        Assert.Equal(2, problemInfo.ecoElementItemsRoot.ChildCount);

        // Another project puts the sheet away and names its own.
        var water = KiroEcs.EcoProjectPageDirections.Water;
        // The problem's sheet is still open at this point; moving to another project has to close
        // it without its own button.
        host.Click(Centre(host, host.Run(() => window.tabs.GetComponentsInChildrenList<EcoTab>()).Single(t => t.Direction == water)));
        host.Step();
        host.Click(Centre(host, window.Pages[water].Items.Single(i => i.settings.title == "Project.Reefs")));
        host.Step(2);
        Assert.Equal("Project.Reefs", window.SelectedItem!.settings.title);
        Assert.False(elementSheet.ActiveSelf || problemSheet.ActiveSelf);
        // Both projects have two elements, so 2 also shows that the old chips were replaced:
        // leftovers would make it 4.
        Assert.Equal(2, Chips(card.ecoElementItemsRoot).Count);
    }

    /// <summary>
    /// Each direct child of the root is expected to carry its own Button; buttons deeper in the
    /// tree are not looked for.
    /// </summary>
    private static List<Button> Chips(Transform root) =>
        [.. Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).GameObject.GetComponent<Button>()!)];
}
