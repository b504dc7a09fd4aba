using Ironshift.Platform.Storage;

namespace Ironshift.Platform.Core;

/// <summary>How a host is set up: where its files live, its random seed, and how callback errors are treated.</summary>
public sealed record HostOptions
{
    public required DataFolders Folders { get; init; }

    /// <summary>Seeds the game's random source so a run repeats; null draws a seed.</summary>
    public int? Seed { get; init; }

    /// <summary>An open store to use instead of opening the one in <see cref="Folders"/>.</summary>
    public ProgressStore? Store { get; init; }

    /// <summary>True commits the store's changes on a thread of its own (<see cref="ProgressStore.CommitsInBackground"/>): the game and its benches, not tests that read the file.</summary>
    public bool CommitsInBackground { get; init; }

    /// <summary>True collects the heap once a scene is loaded, while the player waits on the load anyway: the game and its benches, not tests that load hundreds of scenes.</summary>
    public bool CollectAfterSceneLoad { get; init; }

    /// <summary>True passes a failing callback's exception on instead of logging it and going on.</summary>
    public bool RethrowCallbackErrors { get; init; }

    /// <summary>The log the host writes to; null writes to the log in use where the host is made.</summary>
    public GameLog? Log { get; init; }
}
