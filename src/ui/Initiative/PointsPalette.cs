using Kiro;
using Verdance.Engine;
using Verdance.Engine.UI.Kit;

namespace Verdance.UI.Initiative;

/// <summary>
/// The palette of the points windows, named as their texts tag coloured runs ("&lt;Error:dark&gt;30&lt;/Error:dark&gt;").
/// The windows sit on dark panels, so the ":dark" entries are the bright tones that read there.
/// </summary>
public static class PointsPalette
{
    public static readonly Color Inactive = Color.Hex("#5E7479");

    public static ColorSet Create()
    {
        var set = new ColorSet
        {
            values =
            [
                Entry("Success:dark", Theme.Green),
                Entry("Error:dark", Theme.Danger),
                Entry("Inactive:dark", Theme.Quiet),
                Entry("Success:light", Color.Hex("#7BE0A0")),
                Entry("Error:light", Color.Hex("#FF8A95")),
                Entry("Success", Theme.Green),
                Entry("Inactive", Inactive),
                Entry("Initiative", Theme.Initiative),
            ],
        };
        set.Index();
        return set;
    }

    private static ColorElement Entry(string name, Color value) => new() { name = name, value = value };
}
