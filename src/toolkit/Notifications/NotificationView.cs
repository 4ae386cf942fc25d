using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.Toolkit;

/// <summary>
/// A toast: a message that shows up, stays for <see cref="duration"/> seconds of game time and leaves. A new message during a
/// display takes its place and shows up again, but the display still ends when the first one would have.
/// </summary>
public sealed class NotificationView : Behaviour, INotificationView
{
    private const string ShowUpState = "ShowUp";
    private const string ExitTrigger = "Exit";

    public TextBlock? label;

    /// <summary>Has a state "ShowUp" and leaves it on the trigger "Exit".</summary>
    public Animator? animator;

    /// <summary>Seconds of game time a display lasts.</summary>
    public float duration = 0.25f;

    /// <summary>The looks a message can take, chosen by <see cref="SetStyle"/>.</summary>
    public List<TextMaterial> styleMeterials = [];

    private float currentTime;
    private bool isDisplaying;

    public bool IsDisplaying
    {
        get => isDisplaying;
        set
        {
            // Hiding a view that is not shown would leave the exit trigger waiting, to cut the next message short.
            if (!value && !isDisplaying)
                return;
            isDisplaying = value;
            if (animator is null)
                return;
            if (value)
            {
                animator.ResetTrigger(ExitTrigger);
                animator.Play(ShowUpState);
            }
            else
            {
                animator.SetTrigger(ExitTrigger);
            }
        }
    }

    public INotificationView ShowMessage(string message)
    {
        if (label is not null)
            label.Text = message;
        IsDisplaying = true;
        return this;
    }

    /// <summary>Gives the label the look at <paramref name="styleID"/>, held to the list's bounds; without looks nothing changes.</summary>
    public INotificationView SetStyle(int styleID)
    {
        if (styleMeterials.Count > 0 && label is not null)
            styleMeterials[Math.Clamp(styleID, 0, styleMeterials.Count - 1)].Apply(label);
        return this;
    }

    public INotificationView SetDisplayDuration(float seconds)
    {
        duration = seconds;
        return this;
    }

    protected override void Update()
    {
        if (!isDisplaying)
            return;
        currentTime += GameObject.Runtime.Time.DeltaTime;
        if (currentTime > duration)
        {
            currentTime = 0f;
            IsDisplaying = false;
        }
    }
}
