namespace Verdance.App.Content;

/// <summary>One rule that content must meet; it reports each breach with the place and the reason.</summary>
public interface IContentRule
{
    void Check(ContentCheck check);
}
