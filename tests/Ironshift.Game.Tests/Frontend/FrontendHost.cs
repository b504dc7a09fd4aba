using Ironshift.Game.Content;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Frontend;

/// <summary>A headless host with the game's scenes, and short ways to start a screen and let its scene change finish.</summary>
internal static class FrontendHost
{
    /// <summary>Frames a 100-step loading bar takes at most, one step a frame, plus the switch.</summary>
    public const int LoadingFrames = 110;

    public static HeadlessHost Create() => HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    /// <summary>Starts a scene and runs its first frames, so every behaviour has started.</summary>
    public static void Open(this HeadlessHost host, string scene)
    {
        host.LoadScene(scene);
        host.Step(2);
    }

    public static void ClickOrFail(this HeadlessHost host, string path) =>
        Assert.True(host.Click(path), $"nothing answered a click on {path}");
}
