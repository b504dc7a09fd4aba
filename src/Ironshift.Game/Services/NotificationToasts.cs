/*
 * Feeds two sources, due reminders and unopened links, into one queue and shows its entries on a
 * single reused panel. OnCreate builds the panel hidden. Each OnUpdate first empties both sources
 * into the queue, then leaves the current toast alone, replaces it with the next entry or hides
 * it.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Services;
using Ironshift.Platform.Services.Notifications;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Services;

/// <summary>
/// Shows reminders the desktop could not show (or that fell due while the game was closed), and links no
/// browser opened, as toasts in the top right corner, one after another.
/// </summary>
public sealed class NotificationToasts : Behaviour
{
    /// <summary>Real seconds each toast stays.</summary>
    public const float ShowSeconds = 5f;

    private static readonly Colour _card = new(0.09f, 0.12f, 0.2f, 0.95f);
    private static readonly Colour _accent = new(0.25f, 0.62f, 0.98f);

    public const string UnopenedTitle = "No browser opened the link";

    private readonly Queue<(string Title, string Text)> _waiting = [];
    private SceneObject? _toast;
    private Text? _title;
    private Text? _text;
    /// <summary>
    /// Measured in Time.RealTime, so a toast still expires while the game is frozen with a time
    /// scale of 0, as CustomAds does.
    /// </summary>
    private float _hideAt;

    protected override void OnCreate()
    {
        var canvas = Object.CreateChild("ToastCanvas");
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<Canvas>(c => c.SortOrder = 900);
        _toast = UiBuilder.Panel(canvas, "Toast", 0, 0, 380, 96);
        // Anchored to the top right corner and moved 20 left and 20 down from it.
        _toast.GetComponent<RectTransform>()!.SetAnchored(new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(380f, 96f), new Vector2(1f, 0f));
        _toast.AddComponent<Image>(i => i.Color = _card);
        UiBuilder.Image(_toast, "Accent", 0, 0, 6, 96, _accent);
        _title = UiBuilder.Text(_toast, "Title", "", 20, 10, 350, 30, 20);
        _text = UiBuilder.Text(_toast, "Text", "", 20, 42, 350, 48, 15);
        _toast.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // Both sources are drained even while a toast is up, so messages wait in the queue in
        // arrival order, with reminders ahead of links from the same frame.
        foreach (var due in LocalNotifications.For(Host).TakeToasts())
            _waiting.Enqueue((due.Title, due.Text));
        while (Device.Of(Host).TakeUnopened() is { } address)
            _waiting.Enqueue((UnopenedTitle, "Open it yourself: " + address.AbsoluteUri));
        if (_toast!.ActiveSelf && Time.RealTime < _hideAt)
            return;
        // Reached when no toast is up or its time has passed. Three messages arriving together
        // appear at about 0, 5 and 10 seconds, each replacing the last without a gap, and the
        // panel hides at about 15.
        if (!_waiting.TryDequeue(out var next))
        {
            _toast.SetActive(false);
            return;
        }
        (_title!.Content, _text!.Content) = next;
        _toast.SetActive(true);
        _hideAt = Time.RealTime + ShowSeconds;
    }
}
