namespace Ironshift.Platform.Services.Notifications;

/// <summary>Shows a notification outside the game, where the desktop has a way to.</summary>
public interface INotifier
{
    /// <summary>False when the desktop could not show it.</summary>
    bool TryShow(string title, string text);
}
