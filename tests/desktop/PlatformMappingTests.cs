/*
 * Pins down the pure conversions between the platform and the game: window and touch coordinates,
 * the safe area, key codes, data folders and language codes. Each test passes plain values to one
 * static function and compares the result, so no window, host or environment variable is involved
 * and the rows can stand for systems other than the one running them.
 */
using System.Drawing;
using System.Numerics;
using SDL;
using Verdance.Engine;

namespace Verdance.Desktop.Tests;

public class PlatformMappingTests
{
    [Theory]
    [InlineData(0f, 0f, 1f, 720, 0f, 720f)] // the top-left point is the top of the pixel grid
    [InlineData(100f, 700f, 1f, 720, 100f, 20f)]
    [InlineData(100f, 100f, 2f, 1440, 200f, 1240f)] // a high-density window: points are two pixels
    public void Window_points_become_pixels_from_the_bottom_left(float x, float y, float density, int height, float px, float py)
    {
        // The height is in pixels while x and y are in points, so scaling comes before the flip:
        // at density 2, y = 100 becomes 200, and 1440 - 200 = 1240.
        Assert.Equal(new Vector2(px, py), PixelMapping.PointToPixel(x, y, density, height));
    }

    [Fact]
    public void Fingers_are_fractions_of_the_window_flipped_upward()
    {
        // Touches need no density, as fractions scale straight to pixels: 0.25 × 1280 = 320
        // across, and (1 - 0.25) × 720 = 540 up.
        Assert.Equal(new Vector2(320f, 540f), PixelMapping.FingerToPixel(0.25f, 0.25f, 1280, 720));
    }

    [Theory]
    [InlineData(0, 0, 1280, 720, 1f, 0f, 0f, 1280f, 720f)]
    [InlineData(40, 0, 1200, 700, 2f, 80f, 40f, 2400f, 1400f)] // a notch at the left and a bar at the bottom
    [InlineData(0, 0, 0, 0, 1f, 0f, 0f, 1280f, 720f)] // SDL could not tell: all of the window
    public void The_safe_area_is_in_pixels_from_the_bottom_left(int x, int y, int w, int h, float density, float ex, float ey, float ew, float eh)
    {
        var width = (int)(1280 * density);
        var height = (int)(720 * density);
        // The rectangle comes in points from the top. In the notch row, 720 - 700 leaves 20 points
        // below it, which at density 2 puts the bottom edge at 40 pixels.
        Assert.Equal(new RectangleF(ex, ey, ew, eh), PixelMapping.SafeAreaToPixels(new Rectangle(x, y, w, h), density, width, height));
    }

    [Theory]
    [InlineData(SDL_Keycode.SDLK_A, Key.A)]
    [InlineData(SDL_Keycode.SDLK_Z, Key.Z)]
    [InlineData(SDL_Keycode.SDLK_0, Key.Digit0)]
    [InlineData(SDL_Keycode.SDLK_9, Key.Digit9)]
    [InlineData(SDL_Keycode.SDLK_KP_7, Key.Digit7)]
    [InlineData(SDL_Keycode.SDLK_F1, Key.F1)]
    [InlineData(SDL_Keycode.SDLK_F12, Key.F12)]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, Key.Escape)]
    [InlineData(SDL_Keycode.SDLK_AC_BACK, Key.Escape)]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, Key.Enter)]
    [InlineData(SDL_Keycode.SDLK_EQUALS, Key.Plus)]
    [InlineData(SDL_Keycode.SDLK_KP_MINUS, Key.Minus)]
    [InlineData(SDL_Keycode.SDLK_RALT, Key.RightAlt)]
    [InlineData(SDL_Keycode.SDLK_F13, Key.None)]
    [InlineData(SDL_Keycode.SDLK_CAPSLOCK, Key.None)]
    public void Sdl_keys_map_to_game_keys(SDL_Keycode code, Key expected)
    {
        // Several codes may share one game key, as the keypad digits and the back button do; a
        // code without a counterpart gives Key.None instead of failing.
        Assert.Equal(expected, KeyMap.FromSdl(code));
    }

    [Theory]
    [InlineData(true, "/data", "/home/p", null, "/data/Verdance")]
    [InlineData(true, null, "/home/p", null, "/home/p/.local/share/Verdance")]
    [InlineData(true, "", "/home/p", null, "/home/p/.local/share/Verdance")]
    [InlineData(true, "relative/dir", "/home/p", null, "/home/p/.local/share/Verdance")] // invalid by the XDG rules
    [InlineData(false, "/data", "/home/p", "/appdata/local", "/appdata/local/Verdance")]
    public void Saves_go_to_the_systems_data_folder(bool linux, string? xdg, string home, string? other, string expected)
    {
        // The XDG value counts only on Linux and only as an absolute path; null, empty or relative
        // falls back to the home folder.
        Assert.Equal(expected, DataFolders.Resolve(linux, xdg, home, other));
    }

    [Theory]
    [InlineData(true, "/cache", "/home/p", null, "/cache/Verdance")]
    [InlineData(true, null, "/home/p", null, "/home/p/.cache/Verdance")]
    [InlineData(true, "relative/dir", "/home/p", null, "/home/p/.cache/Verdance")]
    [InlineData(false, "/cache", "/home/p", "/appdata/local", "/appdata/local/Verdance/Cache")]
    public void What_speeds_the_start_goes_to_the_systems_cache_folder(bool linux, string? xdg, string home, string? other, string expected)
    {
        // Off Linux the base folder is the same as for saves, so a Cache subfolder keeps the two
        // apart.
        Assert.Equal(expected, DataFolders.ResolveCache(linux, xdg, home, other));
    }

    [Theory]
    [InlineData("ru", "ru")]
    [InlineData("EN", "en")]
    [InlineData("pt_BR", "pt")]
    [InlineData("de-AT", "de")]
    [InlineData("fil", null)]
    [InlineData("C", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void The_language_is_a_two_letter_code(string? language, string? expected)
    {
        // The region is cut off and the case lowered. A three-letter code gives null, since
        // shortening "fil" to "fi" would name another language.
        Assert.Equal(expected, Languages.TwoLetter(language));
    }
}
