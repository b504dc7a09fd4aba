using System.Text.Json;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Services.Notifications;

/// <summary>
/// The local-notification service: channels, scheduled reminders kept in the data folder across runs,
/// shown by the desktop's notifier when due, or as an in-game toast when the desktop has none or the
/// game was closed when they fell due.
/// </summary>
public sealed class LocalNotifications : ISceneSystem
{
    /// <summary>The schedule's file in the data folder; the reminder settings own "notifications.json" in the config folder.</summary>
    public const string FileName = "notification-schedule.json";

    // The schedule's name before it moved; under --data-dir it was the same file as the reminder settings.
    private const string OldFileName = "notifications.json";
    private static readonly JsonSerializerOptions _json = new() { WriteIndented = true };

    private readonly Dictionary<string, NotificationChannel> _channels = [];
    private readonly List<LocalNotification> _toasts = [];
    private List<LocalNotification> _scheduled = [];
    private string? _file;

    /// <summary>Where due notifications go first; none in a host without a display.</summary>
    public INotifier? Notifier { get; set; }

    public IReadOnlyCollection<NotificationChannel> Channels => _channels.Values;

    public IReadOnlyList<LocalNotification> Scheduled => _scheduled;

    /// <summary>Notifications waiting to be shown inside the game.</summary>
    public IReadOnlyList<LocalNotification> PendingToasts => _toasts;

    /// <summary>The service of a host, made on first use.</summary>
    public static LocalNotifications For(GameHost host) => host.Scenes.Persistent.GetSystem<LocalNotifications>();

    public void Attach(Scene scene)
    {
        Notifier = scene.Host.HasDisplay ? new DesktopNotifier() : null;
        _file = Path.Combine(scene.Host.Options.Folders.Data, FileName);
        MoveOldSchedule(scene.Host.Options.Folders.Data, _file);
        _scheduled = Read(_file);
        // Reminders that fell due while the game was closed greet the player now.
        Deliver(WallClock.Now, toastOnly: true);
    }

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    /// <summary>Schedules a notification on a registered channel; returns its id.</summary>
    public int Send(LocalNotification notification, string channelId)
    {
        if (!_channels.ContainsKey(channelId))
            Log.Warning($"Notification '{notification.Title}' was sent on channel '{channelId}', which was never registered.");
        if (LocalNotification.Problem(notification) is { } problem)
        {
            Log.Warning($"Notification '{notification.Title}' was not scheduled: {problem}.");
            return 0;
        }
        var id = _scheduled.Count == 0 ? 1 : _scheduled.Max(static n => n.Id) + 1;
        _scheduled.Add(notification with { ChannelId = channelId, Id = id });
        Save();
        return id;
    }

    public void CancelAll()
    {
        _scheduled.Clear();
        Save();
    }

    /// <summary>Hands the waiting toasts to whoever shows them.</summary>
    public IReadOnlyList<LocalNotification> TakeToasts()
    {
        var taken = _toasts.ToArray();
        _toasts.Clear();
        return taken;
    }

    public void LateFrame()
    {
        // Reading the local time costs a zone lookup; with nothing scheduled there is nothing to ask it for.
        if (_scheduled.Count > 0)
            Deliver(WallClock.Now, toastOnly: false);
    }

    private void Deliver(DateTime now, bool toastOnly)
    {
        if (!AnyDue(now))
            return;
        var next = new List<LocalNotification>();
        foreach (var notification in _scheduled)
        {
            if (notification.FireTime > now)
            {
                next.Add(notification);
                continue;
            }
            if (toastOnly || Notifier?.TryShow(notification.Title, notification.Text) != true)
                _toasts.Add(notification);
            if (notification.RepeatInterval is not null)
                next.Add(notification with { FireTime = notification.NextAfter(now) });
        }
        _scheduled = next;
        Save();
    }

    private void Save()
    {
        if (_file is null)
            return;
        try
        {
            var temporary = _file + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(_scheduled, _json));
            File.Move(temporary, _file, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Scheduled notifications could not be saved to {_file}: {error.Message}");
        }
    }

    private bool AnyDue(DateTime now)
    {
        foreach (var notification in _scheduled)
        {
            if (notification.FireTime <= now)
                return true;
        }
        return false;
    }

    private static List<LocalNotification> Read(string file)
    {
        if (!File.Exists(file))
            return [];
        try
        {
            var read = JsonSerializer.Deserialize<List<LocalNotification>>(File.ReadAllText(file), _json) ?? [];
            return read.FindAll(notification =>
            {
                if (LocalNotification.Problem(notification) is not { } problem)
                    return true;
                Log.Warning($"Scheduled notification '{notification.Title}' in {file} was dropped: {problem}.");
                return false;
            });
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"Scheduled notifications in {file} could not be read ({error.Message}); starting with none.");
            return [];
        }
    }

    // Only a list is a schedule; an object of that name is the reminder settings and stays where it is.
    private static void MoveOldSchedule(string dataFolder, string file)
    {
        var old = Path.Combine(dataFolder, OldFileName);
        if (File.Exists(file) || !File.Exists(old))
            return;
        try
        {
            if (!File.ReadAllText(old).TrimStart().StartsWith('['))
                return;
            File.Move(old, file);
            Log.Info($"Scheduled notifications moved from {old} to {file}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Scheduled notifications in {old} could not be moved to {file}: {error.Message}");
        }
    }

    public void Dispose()
    {
    }
}
