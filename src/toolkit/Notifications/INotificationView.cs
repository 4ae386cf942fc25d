namespace Verdance.Toolkit;

/// <summary>A short message shown over the game for a moment; each call returns the view, so a message is set up in one chain.</summary>
public interface INotificationView
{
    INotificationView ShowMessage(string message);

    INotificationView SetStyle(int styleID);

    INotificationView SetDisplayDuration(float seconds);
}
