/*
 * Supplies the windows and templates that the window manager tests install. A recording base
 * window appends a word to a list when one of its hooks runs, and empty subclasses give the tests
 * distinct types to look windows up by. The template methods return functions that take a canvas,
 * build a box on it, attach the window component and set its parent type or popup flags before
 * handing it back.
 */
using Verdance.Engine;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;

namespace Verdance.UI.Tests.Framework;

/// <summary>A window that writes down its hooks.</summary>
public abstract class RecordingWindow : WindowPresenter, KiroEcs.Iinitializable
{
    public List<string> Calls { get; } = [];

    public void Initialize() => Calls.Add("init");

    public override void OnShow() => Calls.Add("show");

    public override void OnHide() => Calls.Add("hide");

    /// <summary>
    /// Only the number of parameters is kept, so a call with one argument is logged as "params1".
    /// </summary>
    public override void HandleOptionalParameters(object[] parameters) => Calls.Add("params" + parameters.Length);
}

public sealed class RootScreen : RecordingWindow;

public sealed class FullScreen : RecordingWindow;

public sealed class FirstPopup : RecordingWindow;

public sealed class SecondPopup : RecordingWindow;

public static class TestWindows
{
    public static WindowTemplate Fullscreen<T>(Type? parent = null, bool blocks = true)
        where T : WindowPresenter, new() => canvas =>
        {
            // With blocks false the box gets neither a colour nor click blocking, so a click can
            // pass through it to what lies beneath.
            var window = new Box { Name = typeof(T).Name, Color = blocks ? Theme.PanelSolid : null, Blocks = blocks }.Build(canvas).GameObject.AddComponent<T>();
            window.ParentWindowType = parent;
            return window;
        };

    /// <summary>A dynamic popup: a dim underlay over the whole screen that takes clicks, and its content in the middle.</summary>
    public static WindowTemplate Popup<T>()
        where T : WindowPresenter, new() => canvas =>
        {
            var root = new Box
            {
                Name = typeof(T).Name,
                Children =
                {
                    new Box { Name = "Underlay", Color = Color.Black.WithAlpha(0.4f), Blocks = true },
                    new Panel { Name = "Content", Anchor = Anchor.Center, Size = (400, 240) },
                },
            }.Build(canvas);
            var window = root.GameObject.AddComponent<T>();
            window.WindowType = WindowTypes.Popup;
            window.IsDynamic = true;
            return window;
        };
}
