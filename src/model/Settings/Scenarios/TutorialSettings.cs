using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>A scenario's tutorial.</summary>
public sealed class TutorialSettings : SettingsAsset
{
    /// <summary>The authored tree of steps: the root's active children are the main steps, their children the sub-steps.</summary>
    public GameObject flow { get; set; } = null!;

    /// <summary>The authored steps the tree is built from when the settings carry no tree of their own.</summary>
    public List<TutorialStepData> Steps { get; set; } = [];

    /// <summary>The tutorial runs.</summary>
    public bool IsEnabled { get; set; }

    /// <summary>Index of the step to start from.</summary>
    public int StartStepIndex { get; set; }

    /// <summary>Milliseconds after a click step starts before clicks count.</summary>
    public int ClickDelayMilliseconds { get; set; }
}
