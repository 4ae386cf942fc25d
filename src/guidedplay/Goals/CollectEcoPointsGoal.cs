/*
 * Defines a counter goal whose target is pointsToCollect; an initialValue at or above that target
 * completes it inside the base constructor, before a system sees it.
 */
using Verdance.Engine;

namespace Verdance.GuidedPlay.Goals;

/// <summary>Collect a number of eco events on the map.</summary>
public sealed class CollectEcoPointsGoal : ProgressGoal
{
    public CollectEcoPointsGoal(int pointsToCollect, string text)
        : base(text, null, pointsToCollect, hasPostfix: false)
    {
    }

    public CollectEcoPointsGoal(int pointsToCollect, int initialValue, string text, Sprite? image)
        : base(text, image, pointsToCollect, hasPostfix: false, initialValue)
    {
    }
}
