/*
 * Follows the achievements list from the menu button to its rows and back by Escape, with progress
 * read from a local file. The test writes that file into a temporary folder, points the social
 * platform at a client over the folder and signs in, and only then creates the lobby. It ends by
 * destroying the lobby's canvas and checking that the static list handler is cleared with it.
 */
using Vantor.SocialPlatforms;
using Vantor.SocialPlatforms.BasicApi;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Platform.SocialPlatforms.Local;
using Verdance.UI.Lobby.Achievements;
using Verdance.UI.Lobby.Menu;
using Verdance.UI.Tests.Fixtures;

namespace Verdance.UI.Tests.Lobby;

public sealed class AchievementsWindowTests
{
    [Fact]
    public void The_menu_button_lists_the_local_profiles_achievements_and_escape_returns_to_the_menu()
    {
        var folder = Directory.CreateTempSubdirectory("verdance-achievements-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, LocalGamesClient.AchievementsFile),
                """[{"Id":"forest_keeper","IsUnlocked":true,"CurrentSteps":0},{"Id":"oil_spills","IsUnlocked":false,"CurrentSteps":2}]""");
            using var host = new HeadlessHost();
            var lobby = host.Run(() =>
            {
                // The factory is set before the reset and the sign-in, so that the platform makes
                // its client over the test folder.
                SocialPlatformFactory.CreateClient = () => new LocalGamesClient(folder);
                SocialPlatform.Reset();
                SocialPlatform.Authenticate(_ => { });
                return new LobbySession();
            });
            host.Step(5);
            var menu = lobby.Window<MainMenuWindow>();
            host.Click(host.Run(() => ((RectTransform)menu.AchievementButton.Transform).WorldRect.Center));
            host.Step(30);

            var window = lobby.Window<AchievementsWindow>();
            Assert.Same(window, lobby.UI.CurrentWindow);
            var states = host.Run(() => window.Rows.ToDictionary(r => r.Key, r => (r.Trophy.GameObject.ActiveSelf, r.State.Text)));
            Assert.Equal(lobby.Achievements.Count, states.Count);
            Assert.Equal((true, "Unlocked"), states["forest_keeper"]);
            // The 2 comes from the file and the 5 from the lobby's own achievements. An
            // achievement the file does not mention, such as the next one, reads as locked.
            Assert.Equal((false, "2 of 5"), states["oil_spills"]);
            Assert.Equal((false, "Locked"), states["green_turn_any"]);
            Assert.Equal("Unlocked 1 of 11", host.Run(() => window.Summary.Text));

            host.PressKey(Key.Escape);
            host.Step(30);
            Assert.Same(menu, lobby.UI.CurrentWindow);

            // Once the lobby's windows are gone with its scene, the list goes back to the log.
            host.Run(() => GameObject.Destroy(lobby.UI.Canvas.GameObject));
            host.Step(2);
            Assert.Null(host.Run(() => SocialPlatformFactory.ShowAchievementList));
        }
        finally
        {
            // The host is declared inside the try block, so it is disposed before the folder is
            // deleted.
            Directory.Delete(folder, true);
        }
    }
}
