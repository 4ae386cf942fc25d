using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Verdance.App;
using Verdance.App.Content;
using Verdance.App.Scenes;
using Verdance.App.Session;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Simulation.Session;
using Verdance.UI.Framework;

namespace Verdance.Tools.Play;

/// <summary>
/// A player with no idea of the game: from the main menu of a new profile it clicks, double clicks, presses and holds, drags,
/// turns the wheel, presses Escape, resizes and hides the window and now and then closes and restarts the game, all through
/// the window's input events, wherever that leads: the lobby, the tutorial, sessions and their ends. Most taps go to a control
/// the screen shows, so that it gets somewhere; the rest fall anywhere.
/// <para>
/// It reports every error logged and every exception, and a state with no way on: one where <see cref="StillInputs"/> inputs
/// in a row (among them about a hundred Escapes and hundreds of taps on each control shown) neither change the controls the
/// screen offers nor move a session's clock. The game screen of a running session is never that, as its clock moves.
/// </para>
/// </summary>
public sealed class MonkeyPlayer(GameContent content, int inputs)
{
    /// <summary>Inputs without a change of screen or a tick after which the game is held to offer no way on.</summary>
    public const int StillInputs = 2000;

    /// <summary>Sizes a desktop window may take: the supported range, odd shapes and densities.</summary>
    private static readonly (int Width, int Height, float Scale)[] Sizes =
    [
        (1280, 720, 1f), (1024, 576, 1f), (1920, 1080, 1f), (3840, 2160, 2f), (2560, 1080, 1f), (1024, 768, 1f),
        (1600, 1200, 1f), (2560, 1440, 1.5f), (1366, 768, 1f), (1280, 720, 2f),
    ];

    /// <summary>Seconds a frame takes: a steady machine, a busy one, and one that stalls.</summary>
    private static readonly float[] FrameTimes = [1f / 60f, 1f / 60f, 1f / 30f, 0.1f, 0.25f];

    private readonly List<Selectable> controls = [];
    private readonly List<Selectable> scratch = [];
    private readonly List<RaycastResult> hits = [];
    private readonly List<string> errors = [];
    private readonly HashSet<string> places = [];
    private Random random = new(0);
    private HeadlessHost? host;
    private Verdance.Engine.Container.InjectionScope? session;
    private int restarts;
    private int sessions;

    /// <summary>Inputs between restarts of the game, on average.</summary>
    public int RestartEvery { get; init; } = 20_000;

    /// <summary>The log lines before the first error.</summary>
    public IReadOnlyList<string> Before { get; private set; } = [];

    public MonkeyResult Play(int seed)
    {
        random = new Random(seed);
        errors.Clear();
        places.Clear();
        restarts = sessions = 0;
        var folder = Path.Combine(Path.GetTempPath(), "verdance-monkey-" + Guid.NewGuid().ToString("N"));
        var done = 0;
        string? stuck = null;
        try
        {
            if (!Start(seed, folder))
                return Result(seed, "NotStarted", done, null);
            var (lastSignature, lastTick, still) = (0L, -1, 0);
            for (; done < inputs; done++)
            {
                if (RestartEvery > 0 && random.Next(RestartEvery) == 0)
                {
                    Stop();
                    if (!Start(seed + ++restarts * 7919, folder))
                        return Result(seed, "NotRestarted", done, null);
                    still = 0;
                    continue;
                }

                Input();
                var (signature, tick) = host!.Run(Look);
                if (signature != lastSignature || tick != lastTick)
                    (lastSignature, lastTick, still) = (signature, tick, 0);
                else if (++still >= StillInputs)
                {
                    stuck = host.Run(Describe);
                    break;
                }
            }
        }
        finally
        {
            Stop();
            try
            {
                if (Directory.Exists(folder))
                    Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A profile folder left behind in the temporary folder harms nothing.
            }
        }

        return Result(seed, stuck is not null ? "Stuck" : errors.Count > 0 ? "Errors" : "Clean", done, stuck);
    }

    private MonkeyResult Result(int seed, string outcome, int done, string? stuck) =>
        new(seed, outcome == "Clean" && errors.Count > 0 ? "Errors" : outcome, done, sessions, restarts, [.. places.Order()], [.. errors], stuck);

    private bool Start(int seed, string folder)
    {
        host = new HeadlessHost(seed, folder) { FailOnErrors = false };
        var size = Sizes[random.Next(Sizes.Length)];
        host.Runtime.Screen.Set(size.Width, size.Height, size.Scale);
        host.FrameSeconds = FrameTimes[random.Next(FrameTimes.Length)];
        if (!host.Run(() => GameEntry.Start(host.Runtime, content)))
        {
            Stop();
            return false;
        }

        // The preloader's own fade, as a person waits for the menu.
        host.Step(120);
        return true;
    }

    /// <summary>Closes the game as its window would be closed, and keeps what it logged.</summary>
    private void Stop()
    {
        if (host is null)
            return;
        host.Dispose();
        var unexpected = host.Log.UnexpectedErrors();
        if (errors.Count == 0 && unexpected.Count > 0)
        {
            // What the game logged on its way to the first error.
            var lines = host.Log.Lines;
            var at = lines.ToList().FindIndex(l => l.Message == unexpected[0]);
            Before = [.. lines.Skip(Math.Max(0, at - 30)).Take(Math.Min(at, 30)).Select(l => l.Message)];
        }

        errors.AddRange(unexpected);
        host = null;
    }

    /// <summary>One input of a kind drawn at random, and the frames a hand takes over it.</summary>
    private void Input()
    {
        var h = host!;
        var roll = random.Next(1000);
        switch (roll)
        {
            case < 380:
                h.Click(Target() ?? Anywhere());
                break;
            case < 560:
                h.Click(Anywhere(), random.Next(10) == 0 ? MouseButton.Right : MouseButton.Left);
                break;
            case < 640:
                {
                    var at = Target() ?? Anywhere();
                    h.Click(at);
                    h.Step(random.Next(3));
                    h.Click(at);
                    break;
                }
            case < 740:
                h.Drag(Target() ?? Anywhere(), Anywhere(), 2 + random.Next(15));
                break;
            case < 780:
                {
                    // Pressed and held: a long press, or a hand resting on the button.
                    var at = Target() ?? Anywhere();
                    h.MoveTo(at);
                    h.Post(InputEvent.MouseDown(at));
                    h.Step(1 + random.Next(60));
                    h.Post(InputEvent.MouseUp(at));
                    h.Step();
                    break;
                }
            case < 840:
                h.Wheel(Anywhere(), random.Next(2) == 0 ? random.Next(1, 6) : -random.Next(1, 6));
                break;
            case < 890:
                h.PressKey(Key.Escape);
                break;
            case < 905:
                {
                    var size = Sizes[random.Next(Sizes.Length)];
                    h.Resize(size.Width, size.Height, size.Scale);
                    break;
                }
            case < 912:
                {
                    var (away, back) = random.Next(2) == 0
                        ? (InputEventKind.Minimized, InputEventKind.Restored)
                        : (InputEventKind.FocusLost, InputEventKind.FocusGained);
                    h.Post(new InputEvent(away));
                    h.Step(1 + random.Next(30));
                    h.Post(new InputEvent(back));
                    h.Step();
                    break;
                }
            case < 920:
                h.FrameSeconds = FrameTimes[random.Next(FrameTimes.Length)];
                h.Step();
                break;
            default:
                // Waiting and watching, for as long as a person reads a window or the map.
                h.Step(1 + random.Next(random.Next(8) == 0 ? 600 : 40));
                break;
        }

        h.Step(random.Next(4));
    }

    private Vector2 Anywhere()
    {
        var screen = host!.Runtime.Screen;
        return new Vector2(random.NextSingle() * screen.Width, random.NextSingle() * screen.Height);
    }

    /// <summary>A point inside a control the screen shows, or null when it shows none.</summary>
    private Vector2? Target()
    {
        host!.Run(() => FindControls(controls));
        if (controls.Count == 0)
            return null;
        var rect = ((RectTransform)controls[random.Next(controls.Count)].Transform).WorldRect;
        return new Vector2(rect.X + rect.Width * (0.2f + 0.6f * random.NextSingle()), rect.Y + rect.Height * (0.2f + 0.6f * random.NextSingle()));
    }

    /// <summary>The controls that can be worked and lie at least partly on the screen.</summary>
    private void FindControls(List<Selectable> found)
    {
        found.Clear();
        var runtime = host!.Runtime;
        var (width, height) = (runtime.Screen.Width, runtime.Screen.Height);
        foreach (var scene in runtime.Scenes.LoadedScenes.Append(runtime.Scenes.PersistentScene))
        {
            scratch.Clear();
            scene.FindComponents(scratch);
            foreach (var control in scratch)
            {
                if (!control.IsInteractable || control.Transform is not RectTransform rt)
                    continue;
                var r = rt.WorldRect;
                if (r.Width > 0 && r.Height > 0 && r.XMax > 0 && r.YMax > 0 && r.X < width && r.Y < height)
                    found.Add(control);
            }
        }
    }

    /// <summary>
    /// What the screen offers, as one number (the scenes and the controls shown), and the session's tick (-1 outside one).
    /// </summary>
    private (long Signature, int Tick) Look()
    {
        var runtime = host!.Runtime;
        FindControls(controls);
        var hash = new HashCode();
        foreach (var scene in runtime.Scenes.LoadedScenes)
            hash.Add(scene.Name);
        foreach (var control in controls)
            hash.Add(RuntimeHelpers.GetHashCode(control));
        var core = runtime.Scenes.GetSceneByName(SceneNames.Core)?.FindComponent<SceneContext>()?.Container;
        var tick = core is { IsStarted: true } ? core.Resolve<EntitiesContainer>().Tick.TickID.Value : -1;
        places.Add(Place(runtime, core));
        if (core is { IsStarted: true } && !ReferenceEquals(core, session))
            (session, sessions) = (core, sessions + 1);
        return (hash.ToHashCode(), tick);
    }

    /// <summary>The scene in front and its window, with the tutorial's mark in a session.</summary>
    private static string Place(Runtime runtime, Verdance.Engine.Container.InjectionScope? core)
    {
        if (core is { IsStarted: true })
        {
            var tutorial = core.Resolve<Verdance.Model.Saves.CoreData>().state.isTutorialEnabled.Value ? "Tutorial" : "Core";
            var window = core.Resolve<UIService>().CurrentWindow;
            return $"{tutorial}/{window?.GetType().Name ?? "none"}";
        }

        var lobby = runtime.Scenes.GetSceneByName(SceneNames.Lobby)?.FindComponent<SceneContext>()?.Container;
        return lobby is { IsStarted: true } ? $"Lobby/{lobby.Resolve<UIService>().CurrentWindow?.GetType().Name ?? "none"}" : "Loading";
    }

    /// <summary>The scenes, the session's screen and each control shown with what a tap at its centre reaches.</summary>
    private string Describe()
    {
        var runtime = host!.Runtime;
        var text = new StringBuilder();
        text.Append("scenes ").AppendJoin(", ", runtime.Scenes.LoadedScenes.Select(s => s.Name));
        var core = runtime.Scenes.GetSceneByName(SceneNames.Core)?.FindComponent<SceneContext>()?.Container;
        if (core is { IsStarted: true })
        {
            var screens = core.Resolve<ICoreScreens>();
            text.Append("; screen ").Append(screens.Current).Append(screens.IsPopupInFront ? " under a popup" : "");
        }

        text.Append("; screen size ").Append(runtime.Screen.Width).Append('x').Append(runtime.Screen.Height);
        text.Append("; input ").Append(runtime.Events.Enabled ? "on" : "off");
        FindControls(controls);
        text.Append("; controls:");
        foreach (var control in controls)
        {
            var centre = ((RectTransform)control.Transform).WorldRect.Center;
            runtime.Events.RaycastAll(centre, hits);
            var top = hits.Count > 0 ? hits[0].GameObject?.Name ?? "?" : "nothing";
            text.Append(' ').Append(PathOf(control.Transform)).Append(" (a tap reaches ").Append(top).Append(')');
        }

        return text.ToString();
    }

    private static string PathOf(Transform transform) =>
        transform.Parent is { } parent ? PathOf(parent) + "/" + transform.GameObject.Name : transform.GameObject.Name;
}
