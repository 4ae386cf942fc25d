namespace Verdance.GuidedPlay.Tutorial.Screens;

/// <summary>Lifts one region out of the map, so a step can point at it.</summary>
public interface IRegionHighlighter
{
    void HighlightRegion(GameEntity region, bool value);
}
