/*
 * Checks that ShownTextFaults.OfWording reports one fault for a bare text-table key, an unfilled
 * placeholder or a missing-key message, and none for ordinary text. Each row runs in its own
 * headless host and compares the whole list of faults.
 */
using Verdance.Engine;
using Verdance.Platform.Localization;
using Verdance.UI.Tests.Fixtures;
using Verdance.UI.Texts;

namespace Verdance.UI.Tests.Screens;

/// <summary>The picture checks tell a label that was never translated or filled from one that only looks like it.</summary>
public sealed class ShownTextFaultsTests
{
    /// <summary>
    /// Spaces round a key do not excuse it, while "Direction.Moon" has a key's shape and still
    /// passes.
    /// </summary>
    [Theory]
    [InlineData("Direction.Earth", "a key of the text table shown as it stands")]
    [InlineData("  Direction.Water ", "a key of the text table shown as it stands")]
    [InlineData("Direction.Moon", null)]
    [InlineData("v1.2", null)]
    [InlineData("Earth", null)]
    [InlineData("+{0} points", "unfilled placeholder")]
    [InlineData("{1:0.0}%", "unfilled placeholder")]
    [InlineData("Price: <InitiativePoints>", "unfilled placeholder")]
    [InlineData("<color=#FFD166>40</color> points {and more}", null)]
    [InlineData("Wrong Key", "missing localization key")]
    public void Untranslated_or_unfilled_text_is_told_apart_from_plain_text(string shown, string? fault)
    {
        using var host = new HeadlessHost();
        var faults = host.Run(() =>
        {
            // The table is read first, because only its contents tell a key from other dotted
            // text.
            LocalizationManager.LoadTable = UiSession.Texts;
            LocalizationManager.Read();
            return ShownTextFaults.OfWording(shown).ToList();
        });
        Assert.Equal(fault is null ? [] : [fault], faults);
    }
}
