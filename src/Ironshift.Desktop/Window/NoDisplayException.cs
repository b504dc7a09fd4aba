namespace Ironshift.Desktop.Window;

/// <summary>There is no screen to open the window on; the message says why.</summary>
public sealed class NoDisplayException(string reason) : Exception(reason);
