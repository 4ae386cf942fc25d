using R3;
using Verdance.Engine;
using Verdance.Platform.Input;

namespace Verdance.GuidedPlay.Tutorial.Screens;

/// <summary>
/// The tutorial's view of the game's input: clicks come from the input service, and the world mask is that of the main
/// camera's raycasters, taken as the scene was made.
/// </summary>
public sealed class InputServiceTutorialInput : ITutorialInput
{
    private readonly InputService input;
    private readonly List<PhysicsRaycaster> raycasters = [];

    public InputServiceTutorialInput(InputService input, Camera? camera)
    {
        this.input = input;
        camera?.GameObject.GetComponents(raycasters);
        SceneWorldMask = raycasters.Count > 0 ? raycasters[0].EventMask : Physics.AllLayers;
    }

    public Observable<Unit> Click => input.Click.Value;

    public int SceneWorldMask { get; }

    public int WorldMask
    {
        get => raycasters.Count > 0 ? raycasters[0].EventMask : SceneWorldMask;
        set
        {
            foreach (var raycaster in raycasters)
                raycaster.EventMask = value;
        }
    }

    public void SetMaskAsNothing() => input.SetMaskAsNothing();

    public void ResetMask() => input.ResetMask();
}
