using R3;
using Verdance.Engine;
using Verdance.Platform.Input;

namespace Verdance.GuidedPlay.Tutorial.Screens;

/// <summary>
/// The tutorial's view of the game's input: clicks come from the input service, and the world mask is that of the main
/// camera's raycasters, taken as the scene was made. The session may be composed without its camera, so the main camera is
/// looked up when none was given: masking the interface alone would let a step's click still pick a region on the map.
/// </summary>
public sealed class InputServiceTutorialInput : ITutorialInput
{
    private readonly InputService input;
    private readonly Camera? camera;
    private readonly List<PhysicsRaycaster> raycasters = [];
    private int sceneWorldMask = Physics.AllLayers;

    public InputServiceTutorialInput(InputService input, Camera? camera)
    {
        this.input = input;
        this.camera = camera;
        _ = Raycasters;
    }

    /// <summary>Clicks anywhere that no interface element blocked.</summary>
    public Observable<Unit> Click => input.Click.Value.AsObservable();

    public int SceneWorldMask
    {
        get
        {
            _ = Raycasters;
            return sceneWorldMask;
        }
    }

    public int WorldMask
    {
        get => Raycasters.Count > 0 ? raycasters[0].EventMask : sceneWorldMask;
        set
        {
            foreach (var raycaster in Raycasters)
                raycaster.EventMask = value;
        }
    }

    public void SetMaskAsNothing()
    {
        input.SetMaskAsNothing();
        WorldMask = 0;
    }

    public void ResetMask()
    {
        input.ResetMask();
        WorldMask = SceneWorldMask;
    }

    // The world camera may come after the tutorial's systems; its mask as first seen is the scene's.
    private List<PhysicsRaycaster> Raycasters
    {
        get
        {
            if (raycasters.Count == 0 && (camera ?? Camera.Main) is { } eye)
            {
                eye.GameObject.GetComponents(raycasters);
                if (raycasters.Count > 0)
                    sceneWorldMask = raycasters[0].EventMask;
            }

            return raycasters;
        }
    }
}
