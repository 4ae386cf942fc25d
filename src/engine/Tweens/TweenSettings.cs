/*
 * Each extension stores one setting or callback on the tween it is called on and returns that same
 * tween. The generic return keeps the caller's concrete type, so a call that exists only on
 * Tweener can still follow one that takes any Tween. Delay, loops and relativity go through
 * ThrowIfStarted first, while easing, time scale, target and callbacks are set without that check.
 */
namespace Verdance.Engine.Tweens;

/// <summary>Settings and callbacks of a tween, chained as it is made: <c>runner.To(...).SetEase(Ease.OutCubic).OnComplete(...)</c>.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.EaseKind = ease;
        // Drops a curve set by an earlier call, so that no curve is left beside the new kind. The
        // curve overload leaves EaseKind as it was.
        tween.EaseCurve = null;
        return tween;
    }

    /// <summary>Eases by a curve from content, read over time fractions 0 to 1.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        tween.EaseCurve = curve;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.ThrowIfStarted();
        // A negative delay counts as none: -0.5 becomes 0.
        tween.Delay = Math.Max(seconds, 0f);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times in all; -1 loops forever.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.ThrowIfStarted();
        // Any negative count becomes -1, and 0 is raised to a single play: -3 gives -1, 0 gives 1,
        // 4 stays 4.
        tween.Loops = loops < 0 ? -1 : Math.Max(loops, 1);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Plays in real time, unaffected by the game's time scale or pause.</summary>
    public static T SetIgnoreTimeScale<T>(this T tween, bool ignore = true) where T : Tween
    {
        tween.IgnoresTimeScale = ignore;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>
    /// Takes a Tweener because only that type has an end value to shift. OnBegin adds the start to
    /// the end when the flag is set, so a start of 10 with an end of 5 runs from 10 to 15; setting
    /// it after that would change nothing.
    /// </summary>
    public static Tweener<TValue> SetRelative<TValue>(this Tweener<TValue> tween, bool relative = true)
    {
        tween.ThrowIfStarted();
        tween.IsRelative = relative;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.SetOnStart(action);
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.SetOnUpdate(action);
        return tween;
    }

    public static T OnStepComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.SetOnStepComplete(action);
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.SetOnComplete(action);
        return tween;
    }

    public static T OnKill<T>(this T tween, Action action) where T : Tween
    {
        tween.SetOnKill(action);
        return tween;
    }
}
