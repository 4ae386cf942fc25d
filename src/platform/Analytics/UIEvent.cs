namespace Verdance.Platform.Analytics;

/// <summary>An interface analytics event, pushed on the interface stream by windows.</summary>
public sealed class UIEvent(string name) : CompositeEvent<UIEvent>(name)
{
    public const string WindowOpened = "user_opened_window";
    public const string ActionButtonClicked = "user_clicked_action_button";

    public static class Parameter
    {
        public const string WindowName = "window_name";
    }
}
