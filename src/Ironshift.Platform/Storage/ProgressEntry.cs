namespace Ironshift.Platform.Storage;

/// <summary>One key of the progress store with its value: an integer, or a text when <see cref="TextValue"/> is set.</summary>
public readonly record struct ProgressEntry(string Key, int IntValue, string? TextValue)
{
    /// <summary>True when the value is a text, false when it is an integer.</summary>
    public bool IsText => TextValue is not null;
}
