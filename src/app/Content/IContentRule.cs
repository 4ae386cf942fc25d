namespace Verdance.App.Content;

/// <summary>One rule that content must meet; it reports each breach with the place and the reason.</summary>
public interface IContentRule
{
    void Check(ContentCheck check);

    /// <summary>The rule needs the baked map, so it runs once the map is built.</summary>
    bool LooksAtMap => false;
}
