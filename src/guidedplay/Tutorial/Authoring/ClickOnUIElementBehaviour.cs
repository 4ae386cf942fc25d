using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.GuidedPlay.Goals;
using Verdance.Model.Conversion;
using Verdance.Model.Features;
using Verdance.Model.Goals;
using Verdance.Model.Settings;
using Verdance.Model.TutorialSteps;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>Points at a named interface element and waits for a click on it.</summary>
public sealed class ClickOnUIElementBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public string? Key { get; set; }

    public bool FreeClickArea { get; set; }

    public bool HasOverlay { get; set; }

    public GameObject? Overlay { get; set; }

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        t.AddClickOnUIElement(Key, FreeClickArea, HasOverlay, Overlay);
    }
}
