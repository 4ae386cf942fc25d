using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;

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
