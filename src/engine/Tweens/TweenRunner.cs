namespace Verdance.Engine.Tweens;

/// <summary>
/// Plays every tween of one runtime; the frame loop calls <see cref="Update"/> once a frame, after late update. A tween made
/// during a frame first moves in the next update. Updating allocates nothing. A tween ends, where it stands, with its scene:
/// that of the object it targets, or without one the scene new objects went to when it was made.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> active = new(64);
    private readonly List<Tween> added = new(16);
    private readonly SceneManager? scenes;

    /// <summary>Tweens that belong to no scene.</summary>
    public TweenRunner()
    {
    }

    internal TweenRunner(SceneManager scenes) => this.scenes = scenes;

    /// <summary>The ease of a tween made without one.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens being played, not counting those inside sequences.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in active)
                n += t.IsActive && t.Parent is null ? 1 : 0;
            foreach (var t in added)
                n += t.IsActive && t.Parent is null ? 1 : 0;
            return n;
        }
    }

    /// <summary>Tweens a value from what <paramref name="getter"/> reads when the tween starts to <paramref name="end"/>.</summary>
    public Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, ITweenMath<T>? math = null) =>
        Add(new Tweener<T>(getter, setter, default!, false, end, duration, math ?? TweenMath.For<T>(), DefaultEase));

    /// <summary>Tweens from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="setter"/>.</summary>
    public Tweener<T> FromTo<T>(T from, T to, float duration, Action<T> setter, ITweenMath<T>? math = null) =>
        Add(new Tweener<T>(null, setter, from, true, to, duration, math ?? TweenMath.For<T>(), DefaultEase));

    public Sequence Sequence() => Add(new Sequence(Ease.Linear));

    /// <summary>Calls <paramref name="callback"/> once, after <paramref name="delay"/> seconds.</summary>
    public Sequence DelayedCall(float delay, Action callback) => Sequence().AppendInterval(delay).AppendCallback(callback);

    /// <summary>Ends every tween aimed at the target; returns how many.</summary>
    public int KillByTarget(object target, bool complete = false) => KillWhere(target, complete);

    public int KillAll(bool complete = false) => KillWhere(null, complete);

    public bool IsTweening(object target)
    {
        foreach (var list in (ReadOnlySpan<List<Tween>>)[active, added])
            foreach (var t in list)
                if (t.IsActive && t.Parent is null && Equals(t.Target, target))
                    return true;
        return false;
    }

    /// <summary>Advances each tween by the game's scaled delta, or by the real one when it ignores the time scale.</summary>
    public void Update(float scaledDelta, float unscaledDelta)
    {
        for (var i = 0; i < added.Count; i++)
            active.Add(added[i]);
        added.Clear();
        for (var i = 0; i < active.Count; i++)
        {
            var tween = active[i];
            if (!tween.IsActive || tween.Parent is not null)
                continue;
            if (SceneOf(tween) is { IsLoaded: false })
            {
                // Made for a scene that had already unloaded (by a callback of its unloading).
                tween.Kill();
                continue;
            }
            try
            {
                tween.Advance(tween.IgnoresTimeScale ? unscaledDelta : scaledDelta);
                if (tween.IsComplete)
                    tween.End();
            }
            catch (Exception e)
            {
                // A failing callback ends its own tween only; the rest of the frame's tweens still play.
                Log.Exception(e);
                tween.End();
            }
        }
        var kept = 0;
        for (var i = 0; i < active.Count; i++)
            if (active[i].IsActive && active[i].Parent is null)
                active[kept++] = active[i];
        active.RemoveRange(kept, active.Count - kept);
    }

    /// <summary>Kills the tweens of a scene that has unloaded.</summary>
    internal void EndScene(Scene scene)
    {
        foreach (var list in (ReadOnlySpan<List<Tween>>)[active, added])
        {
            for (var i = 0; i < list.Count; i++)
            {
                var t = list[i];
                if (t.IsActive && t.Parent is null && ReferenceEquals(SceneOf(t), scene))
                    t.Kill();
            }
        }
    }

    private static Scene? SceneOf(Tween tween) => tween.Target switch
    {
        GameObject target => target.Scene,
        Component { IsAttached: true } target => target.GameObject.Scene,
        _ => tween.Scene,
    };

    private T Add<T>(T tween) where T : Tween
    {
        tween.Scene = scenes?.SceneForNewObjects;
        added.Add(tween);
        return tween;
    }

    private int KillWhere(object? target, bool complete)
    {
        var count = 0;
        foreach (var list in (ReadOnlySpan<List<Tween>>)[active, added])
        {
            for (var i = 0; i < list.Count; i++)
            {
                var t = list[i];
                if (!t.IsActive || t.Parent is not null || (target is not null && !Equals(t.Target, target)))
                    continue;
                t.Kill(complete);
                count++;
            }
        }
        return count;
    }
}
