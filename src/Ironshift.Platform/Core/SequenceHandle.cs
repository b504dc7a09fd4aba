namespace Ironshift.Platform.Core;

/// <summary>A running timed sequence, kept to stop it early.</summary>
public sealed class SequenceHandle
{
    internal SequenceHandle(Sequence? sequence) => Sequence = sequence;

    internal Sequence? Sequence { get; }

    public bool IsRunning => Sequence is { Finished: false };

    public void Stop() => Sequence?.Finish();
}
