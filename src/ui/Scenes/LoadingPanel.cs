using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Graphics;

namespace Verdance.UI.Scenes;

/// <summary>
/// The one loading panel of a running game: made by the first scene that asks for it and kept across scene loads. It fades
/// in before a scene is left and out a little after the next one has started. It takes every click while it fades in and
/// shows, and lets them through once it has faded half away.
/// </summary>
public sealed class LoadingPanel : Behaviour
{
    /// <summary>Seconds a fade takes.</summary>
    public const float FadeDuration = 0.8f;

    /// <summary>Above every canvas of a scene.</summary>
    public const int SortingOrder = 300;

    /// <summary>Frames a new scene gets to lay itself out before the panel fades away.</summary>
    public const int FramesBeforeFadeOut = 2;

    private Tween? fade;
    private IDisposable? disposable;

    public CanvasGroup fadeCanvasGroup { get; private set; } = null!;

    /// <summary>The layer the game scene draws the panel in; the lobby sets none, so after a game it keeps the game's.</summary>
    public string? SortingLayer { get; private set; }

    public float Alpha => fadeCanvasGroup.Alpha;

    public bool IsFading => fade is { IsActive: true };

    /// <summary>The panel of this game, if a scene has made it yet.</summary>
    public static LoadingPanel? Current => Runtime.Current.Scenes.PersistentScene.FindComponent<LoadingPanel>(true);

    /// <summary>
    /// The game's loading panel, made on the first call with the scene canvas's scaling; a later scene only sets its layer,
    /// and only when it names one.
    /// </summary>
    public static LoadingPanel Attach(Canvas? sceneCanvas, string? sortingLayer = null, float startAlpha = 1f)
    {
        if (Current is { } existing)
        {
            if (!string.IsNullOrEmpty(sortingLayer))
                existing.SortingLayer = sortingLayer;
            return existing;
        }

        var canvas = Canvas.CreateRoot("LoadingPanel", SortingOrder);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        if (sceneCanvas?.GameObject.GetComponent<CanvasScaler>() is { } source && canvas.GameObject.GetComponent<CanvasScaler>() is { } scaler)
        {
            scaler.Mode = source.Mode;
            scaler.ReferenceResolution = source.ReferenceResolution;
            scaler.MatchMode = source.MatchMode;
            scaler.MatchWidthOrHeight = source.MatchWidthOrHeight;
            scaler.ScaleFactor = source.ScaleFactor;
        }

        Template(canvas.Transform);
        var panel = canvas.GameObject.AddComponent<LoadingPanel>();
        panel.fadeCanvasGroup = canvas.GameObject.AddComponent<CanvasGroup>();
        panel.fadeCanvasGroup.Alpha = startAlpha;
        panel.fadeCanvasGroup.BlocksRaycasts = startAlpha > 0;
        panel.SortingLayer = string.IsNullOrEmpty(sortingLayer) ? null : sortingLayer;
        return panel;
    }

    /// <summary>A scene has started: once it has had its first frames, the panel fades away.</summary>
    public void FadeOutSoon()
    {
        disposable?.Dispose();
        disposable = Runtime.Current.Timers.AfterFrames(FramesBeforeFadeOut, () => FadeTo(0f, null));
    }

    /// <summary>
    /// The panel fades in over the screen and then <paramref name="onFaded"/> runs; a fade-in that is still running is
    /// stopped, so only the last of two quick calls goes on.
    /// </summary>
    public void FadeIn(Action onFaded)
    {
        disposable?.Dispose();
        FadeTo(1f, onFaded);
    }

    protected override void OnDestroy()
    {
        disposable?.Dispose();
        fade?.Kill();
    }

    /// <summary>How far a fading-out panel has faded when it lets clicks through: the screen under it shows more than the panel.</summary>
    public const float PassesClicksBelowAlpha = 0.5f;

    // Fades count real time: a paused session still leaves. A fade-in takes every click from its start; a fade-out lets them
    // through once the screen under it shows more than the panel, so a player need not wait for the last of the fade.
    private void FadeTo(float alpha, Action? then)
    {
        fade?.Kill();
        var group = fadeCanvasGroup;
        group.BlocksRaycasts = true;
        var fadingOut = alpha <= 0f;
        fade = Runtime.Current.Tweens.To(() => group.Alpha, a =>
            {
                group.Alpha = a;
                if (fadingOut && a <= PassesClicksBelowAlpha)
                    group.BlocksRaycasts = false;
            }, alpha, FadeDuration).SetIgnoreTimeScale().SetTarget(this)
            .OnComplete(() =>
            {
                group.BlocksRaycasts = alpha > 0;
                then?.Invoke();
            });
    }

    /// <summary>The panel's look: the game's green ground with a seedling that breathes while the next scene loads.</summary>
    private static void Template(Transform parent)
    {
        RectTransform? sign = null;
        new Box
        {
            Name = "Panel",
            Blocks = true,
            Color = Theme.PanelSolid,
            Children =
            {
                new Picture(Landscapes.Background()) { Name = "Background", Anchor = Anchor.Fill, PreserveAspect = false },
                new Panel
                {
                    Name = "Sign", Anchor = Anchor.Center, Size = (88, 88), Radius = 44, Color = Theme.Green, Built = r => sign = r,
                    Children = { new Icon("seedling", Theme.Ink, 40) { Anchor = Anchor.Center } },
                },
            },
        }.Build(parent);
        var breathing = sign!;
        Runtime.Current.Tweens.FromTo(0.92f, 1.04f, 0.9f, s => breathing.LocalScale = new System.Numerics.Vector3(s, s, 1))
            .SetEase(Ease.InOutCubic).SetLoops(-1, LoopType.Yoyo).SetIgnoreTimeScale().SetTarget(breathing);
    }
}
