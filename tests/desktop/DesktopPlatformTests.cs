/*
 * Runs the DesktopPlatform constructor against real temporary paths and SDL's video subsystem,
 * then checks its properties, the disk and the screen saver state. An unusable folder is expected
 * to surface as text in DataFolderProblem, not as an exception. Each test makes its own GUID-named
 * path, so runs cannot collide.
 */
using SDL;

namespace Verdance.Desktop.Tests;

/// <summary>What the desktop asks of the machine at start: its data folder, and a screen that stays awake.</summary>
public sealed class DesktopPlatformTests
{
    [Fact]
    public void A_file_where_the_data_folder_should_be_is_reported_and_left_alone()
    {
        var path = Path.Combine(Path.GetTempPath(), "verdance-folder-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(path, "not a folder");
        try
        {
            var platform = new DesktopPlatform(path);

            Assert.Equal(path, platform.DataFolder);
            Assert.Contains(path, platform.DataFolderProblem);
            Assert.Equal("not a folder", File.ReadAllText(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_relative_data_folder_is_reported_and_never_made_where_the_game_was_started()
    {
        // With no root, this resolves against the test process's current directory, which is also
        // where the Exists check below looks.
        var relative = Path.Combine(".local", "share", "verdance-folder-" + Guid.NewGuid().ToString("N"));

        var platform = new DesktopPlatform(relative);

        Assert.NotNull(platform.DataFolderProblem);
        Assert.False(Directory.Exists(relative));
    }

    [Fact]
    public void A_folder_that_can_be_made_is_made_and_reports_nothing()
    {
        // Neither the GUID folder nor its child exists yet, so both levels must be created;
        // cleanup therefore deletes from the parent.
        var path = Path.Combine(Path.GetTempPath(), "verdance-folder-" + Guid.NewGuid().ToString("N"), "Verdance");
        try
        {
            var platform = new DesktopPlatform(path);

            Assert.Null(platform.DataFolderProblem);
            Assert.True(Directory.Exists(path));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Fact]
    public void The_screen_stays_awake_while_the_game_runs_even_where_the_desktop_allows_it_to_sleep()
    {
        var folder = Path.Combine(Path.GetTempPath(), "verdance-folder-" + Guid.NewGuid().ToString("N"));
        // Both hints go in before SDL_Init, which reads them as video starts; the dummy driver
        // needs no display.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "dummy");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        Assert.True(SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO), SDL3.SDL_GetError());
        try
        {
            // SDL turns the screen saver off by default, so without this check the last assertion
            // could pass with the constructor doing nothing.
            Assert.True(SDL3.SDL_ScreenSaverEnabled());

            _ = new DesktopPlatform(folder);

            Assert.False(SDL3.SDL_ScreenSaverEnabled());
        }
        finally
        {
            // SDL's state is shared by the whole process, so it is undone for later tests.
            SDL3.SDL_Quit();
            SDL3.SDL_ResetHint(SDL3.SDL_HINT_VIDEO_DRIVER);
            SDL3.SDL_ResetHint(SDL3.SDL_HINT_VIDEO_ALLOW_SCREENSAVER);
            Directory.Delete(folder, recursive: true);
        }
    }
}
