namespace Verdance.Engine;

/// <summary>A named state of an animator: the clip it plays and how fast.</summary>
public sealed record AnimatorState(string Name, AnimationClip? Clip, float Speed = 1f);

/// <summary>
/// A way out of a state (or of any state, when <see cref="From"/> is null): taken when its trigger is set, or when the state
/// has played to <see cref="ExitTime"/> (a share of its clip's length) if <see cref="HasExitTime"/>; both when both are given.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, string? Trigger = null, bool HasExitTime = false, float ExitTime = 1f);

/// <summary>The states and transitions an <see cref="Animator"/> moves through; shared by every animator of a template.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> transitions = new();

    /// <summary>The state entered when the animator wakes: the first added unless set.</summary>
    public string? DefaultState { get; set; }

    public IReadOnlyCollection<AnimatorState> States => states.Values;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorController State(string name, AnimationClip? clip, float speed = 1f)
    {
        states[name] = new AnimatorState(name, clip, speed);
        DefaultState ??= name;
        return this;
    }

    public AnimatorController Transition(string? from, string to, string? trigger = null, bool hasExitTime = false, float exitTime = 1f)
    {
        if (trigger is null && !hasExitTime)
            throw new ArgumentException($"A transition to \"{to}\" needs a trigger or an exit time.", nameof(trigger));
        transitions.Add(new AnimatorTransition(from, to, trigger, hasExitTime, exitTime));
        return this;
    }

    public AnimatorState? GetState(string name) => states.GetValueOrDefault(name);
}
