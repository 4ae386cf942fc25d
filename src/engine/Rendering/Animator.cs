namespace Verdance.Engine;

/// <summary>
/// Moves an object tree through the states of an <see cref="AnimatorController"/>: each state plays its clip; triggers and
/// clip ends move it on. <see cref="Play"/> jumps straight to a state.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly ClipPlayer player = new();
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private Action<string>? raise;
    private AnimatorState? state;

    public AnimatorController? Controller { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>The state being played, or none before the animator woke.</summary>
    public string? CurrentState => state?.Name;

    /// <summary>Share of the state's clip played: 1 at its end, above 1 for a looping clip past its first pass.</summary>
    public float NormalizedTime => player.NormalizedTime;

    public event Action<string>? StateEntered;

    /// <summary>An event of the playing clip was passed.</summary>
    public event Action<string>? EventFired;

    public bool IsInState(string name) => state?.Name == name;

    /// <summary>Enters a state at once from its start; false when the controller has no state of that name.</summary>
    public bool Play(string stateName)
    {
        var target = Controller?.GetState(stateName);
        if (target is null)
        {
            Log.Warning($"The animator of \"{GameObject.Name}\" has no state \"{stateName}\".");
            return false;
        }

        Enter(target);
        return true;
    }

    /// <summary>Asks for a transition; the trigger waits until a transition from the current state uses it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    protected override void OnEnable()
    {
        if (state is null && Controller?.DefaultState is { } first)
            Play(first);
    }

    protected override void Update()
    {
        if (Controller is null)
            return;
        if (state is null && Controller.DefaultState is { } first)
            Play(first);
        if (state is null)
            return;

        // Transitions are checked before the clip moves on, so a trigger set this frame shows its state this frame.
        if (!TryTransition())
        {
            raise ??= name => EventFired?.Invoke(name);
            player.Advance(GameObject.Runtime.Time.DeltaTime * Speed * state.Speed, raise);
            TryTransition();
        }
    }

    private bool TryTransition()
    {
        var transitions = Controller!.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From is not null && t.From != state!.Name)
                continue;
            if (t.From is null && t.To == state!.Name && t.Trigger is null)
                continue;
            if (t.Trigger is not null && !triggers.Contains(t.Trigger))
                continue;
            if (t.HasExitTime && player.NormalizedTime < t.ExitTime)
                continue;
            if (Controller.GetState(t.To) is not { } next)
                continue;
            if (t.Trigger is not null)
                triggers.Remove(t.Trigger);
            Enter(next);
            return true;
        }

        return false;
    }

    private void Enter(AnimatorState next)
    {
        state = next;
        if (next.Clip is null)
            player.Stop();
        else
            player.Start(GameObject, next.Clip);
        StateEntered?.Invoke(next.Name);
    }
}
