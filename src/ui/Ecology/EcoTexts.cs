using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.UI.Kit;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;

namespace Verdance.UI.Ecology;

/// <summary>Names, icons and colours of eco elements and problems as the windows show them.</summary>
public static class EcoTexts
{
    /// <summary>The element's own title key; an element authored without one goes by its name.</summary>
    public static string Title(this LocalizationService localization, EcoElementSettings element) =>
        localization.Localize(element.Title.Length > 0 ? element.Title : "EcoElement." + element.Name);

    public static string Title(this LocalizationService localization, EcoProblemSettings problem) =>
        localization.Localize(problem.Title.Length > 0 ? problem.Title : "EcoProblem." + problem.Name);

    /// <summary>The title of whatever an entity with eco points is: an element, a problem, or a region.</summary>
    public static string? TitleOf(this LocalizationService localization, GameEntity entity)
    {
        if (entity.HasSettings && entity.Settings.Value is EcoElementSettings element)
            return localization.Title(element);
        if (entity.ProblemSettings() is { } problem)
            return localization.Title(problem);
        return entity.HasName ? localization.Localize(entity.Name.Value!) : null;
    }

    /// <summary>A problem entity carries its placement (kind and start intensity); this is the kind.</summary>
    public static EcoProblemSettings? ProblemSettings(this GameEntity problem) =>
        !problem.HasSettings ? null : problem.Settings.Value switch
        {
            EcoProblem placed => placed.Settings,
            EcoProblemSettings settings => settings,
            _ => null,
        };

    public static Sprite Sprite(EcoElementSettings element) => element.Sprite ?? Engine.Sprite.Icon(IconOf(element.Name));

    public static Color Color(EcoElementSettings element) => element.Color.A > 0 ? element.Color : Theme.Earth;

    public static Sprite Sprite(EcoProblemSettings problem) => problem.Sprite ?? Engine.Sprite.Icon("triangle-exclamation");

    private static string IconOf(string element) => element.ToLowerInvariant() switch
    {
        var n when n.Contains("forest") || n.Contains("tree") => "tree",
        var n when n.Contains("water") || n.Contains("sea") || n.Contains("river") || n.Contains("ocean") => "water",
        var n when n.Contains("soil") || n.Contains("land") => "mound",
        var n when n.Contains("air") => "wind",
        var n when n.Contains("animal") || n.Contains("wild") => "paw",
        _ => "leaf",
    };
}
