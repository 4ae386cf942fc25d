using Verdance.Engine;

namespace Verdance.Model.Goals;

/// <summary>What the goal dashboard shows of a goal.</summary>
public interface IGoal
{
    /// <summary>Localization key of the goal's text; "&lt;count&gt;" in it stands for the final value.</summary>
    string Text { get; }

    /// <summary>Picture beside the text, if any.</summary>
    Sprite? Image { get; }
}
