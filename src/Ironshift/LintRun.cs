using Ironshift.Game.Content.Lint;
using Ironshift.Platform.Core;

namespace Ironshift;

/// <summary>The --lint run: every scene is built headless on a throw-away data folder, and every finding printed.</summary>
public static class LintRun
{
    public static int Run(LogLevel logLevel)
    {
        // The scenes' own log lines would bury the findings; only warnings and errors go through.
        Log.Shared.MinimumLevel = logLevel < LogLevel.Warning ? LogLevel.Warning : logLevel;
        var findings = ContentLint.Run();
        foreach (var finding in findings)
            Console.WriteLine(finding);
        Console.WriteLine(findings.Count == 0 ? "Content lint: no findings." : $"Content lint: {findings.Count} findings.");
        return findings.Count == 0 ? 0 : 1;
    }
}
