using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.GuidedPlay.Tutorial.Screens;
using Verdance.Platform.Input;

namespace Verdance.GuidedPlay.Tests.Screens;

/// <summary>A step that masks input keeps the map's region pick from taking the click, as it keeps the interface.</summary>
public class TutorialInputTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Masking_reaches_the_main_cameras_world_pick_even_when_the_session_was_composed_without_a_camera(bool cameraFirst)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var canvas = new GameObject("Canvas", new RectTransform()).AddComponent<Canvas>();
            var graphics = canvas.GameObject.AddComponent<GraphicRaycaster>();
            PhysicsRaycaster? caster = null;
            void MakeCamera()
            {
                var eye = new GameObject("Camera").AddComponent<Camera>();
                eye.IsMain = true;
                caster = eye.GameObject.AddComponent<PhysicsRaycaster>();
                caster.EventMask = 5;
            }

            if (cameraFirst)
                MakeCamera();
            // As the game binds it: the input service knows no camera, and neither does the tutorial.
            var tutorial = new InputServiceTutorialInput(new InputService(canvas, null), null);
            if (!cameraFirst)
                MakeCamera();

            tutorial.SetMaskAsNothing();
            Assert.Equal(0, caster!.EventMask);
            Assert.False(graphics.Enabled);
            Assert.Equal(0, tutorial.WorldMask);
            tutorial.ResetMask();
            Assert.Equal(5, caster.EventMask);
            Assert.True(graphics.Enabled);
            Assert.Equal(5, tutorial.SceneWorldMask);
        });
    }
}
