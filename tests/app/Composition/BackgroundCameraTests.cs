/*
 * Starts a headless game and looks at the engine's list of cameras twice, first in the lobby and
 * then in the core scene that the lobby's signal leads to. The background camera has to be present
 * both times, alone at first and then ahead of the main camera.
 */
using Verdance.App.Composition;
using Verdance.App.Scenes;
using Verdance.App.Tests.Session;
using Verdance.Engine;
using Verdance.Toolkit;

namespace Verdance.App.Tests.Composition;

public sealed class BackgroundCameraTests
{
    [Fact]
    public void One_black_camera_under_all_others_clears_the_screen_in_every_scene_and_the_world_keeps_the_main_camera()
    {
        using var host = new HeadlessHost();
        TestGame.Start(host);
        var lobby = TestGame.StepUntilScene(host, SceneNames.Lobby);
        host.Run(() =>
        {
            var camera = Assert.Single(host.Runtime.Rendering.Cameras);
            Assert.Equal(ProjectInstaller.BackgroundCameraName, camera.GameObject.Name);
            Assert.Same(host.Runtime.Scenes.PersistentScene, camera.GameObject.Scene);
            Assert.Equal((CameraClearFlags.SolidColor, new Color(0f, 0f, 0f, 1f)), (camera.ClearFlags, camera.BackgroundColor));
            // The whole mask is compared, so the camera may draw the interface layer and nothing
            // else.
            Assert.Equal(1 << ProjectInstaller.InterfaceLayer, camera.CullingMask);
            // This signal makes the core scene load, so it comes after the checks on the lobby's
            // single camera.
            lobby.Resolve<LobbySignals>().NewGameReqested.Invoke();
        });
        TestGame.StepUntilScene(host, SceneNames.Core);

        host.Run(() =>
        {
            var cameras = host.Runtime.Rendering.Cameras;
            Assert.Equal(2, cameras.Count);
            Assert.Equal(ProjectInstaller.BackgroundCameraName, cameras[0].GameObject.Name);
            Assert.Same(cameras[1], Camera.Main);
        });
    }
}
