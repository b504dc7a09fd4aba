using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation;

/// <summary>
/// A heavy hit holds the game almost still for a few real milliseconds. It only takes hold while the game runs at
/// normal speed, and gives the speed back only if nothing else (a pause, a slow-motion ending) changed it meanwhile.
/// </summary>
public sealed class HitStop : Behaviour
{
    public const float Slow = 0.05f;
    public const float Hold = 0.07f;

    // Kept rather than searched for: a blow on a crowd freezes once per enemy hit, and a scene-wide search each
    // time cost more than the blow itself.
    private static readonly HostStatic<HitStop> _current = new(releasedWithObject: true);

    private float _left;

    public static void Freeze(Scene scene)
    {
        if (_current.Value is not { } stop || !stop.Exists() || stop.Scene != scene)
            _current.Value = stop = scene.CreateObject("HitStop").AddComponent<HitStop>();
        stop.Begin();
    }

    private void Begin()
    {
        if (Time.TimeScale == 1f)
            Time.TimeScale = Slow;
        else if (Time.TimeScale != Slow)
            return;
        _left = Hold;
    }

    protected override void OnUpdate()
    {
        if (_left <= 0f)
            return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f && Time.TimeScale == Slow)
            Time.TimeScale = 1f;
    }

    protected override void OnRemoved()
    {
        if (_left > 0f && Time.TimeScale == Slow)
            Time.TimeScale = 1f;
    }
}
