namespace Ironshift.Platform.Core;

/// <summary>Game time (scaled, stops at time scale 0) and real time, advanced once per frame by the host.</summary>
public sealed class GameClock
{
    /// <summary>Length of one physics step in game seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>At most this much game time passes in one frame, so a stall does not fling objects.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float _timeScale = 1f;
    private float _frameDelta;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Game seconds of this frame, or of one physics step while physics steps run.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : _frameDelta;

    /// <summary>Real seconds of this frame, whatever the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the host started.</summary>
    public float Time => (float)PreciseTime;

    /// <summary>Real seconds since the host started.</summary>
    public float RealTime => (float)PreciseRealTime;

    public long FrameCount { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    internal double PreciseTime { get; private set; }

    internal double PreciseRealTime { get; private set; }

    internal void BeginFrame(float realDeltaSeconds)
    {
        var real = float.IsFinite(realDeltaSeconds) ? Math.Max(0f, realDeltaSeconds) : 0f;
        FrameCount++;
        UnscaledDeltaTime = real;
        PreciseRealTime += real;
        _frameDelta = Math.Min(real, MaximumDeltaTime) * _timeScale;
        PreciseTime += _frameDelta;
    }
}
