using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Presentation;

/// <summary>
/// The counting overlay of a front-end scene change: the bar and its "n %" text count from 0 to 99 one step
/// per step time, then the scene comes in. Each screen has its own step time and loading moment. The count follows
/// game time, not frames: at any frame rate 100 steps of 0.015 s take 1.5 s, several steps passing in a long frame.
/// </summary>
public static class LoadingBar
{
    /// <summary>Mode-and-level and robot selection: load at once, hold it back until 99 %, 0.005 s steps.</summary>
    public static readonly LoadingBarTiming Selection = new(0.005f, LoadFirst: true, HoldUntilReady: true);

    /// <summary>The level-list screen: load at once, held until 99 %, 0.015 s steps.</summary>
    public static readonly LoadingBarTiming LevelList = new(0.015f, LoadFirst: true, HoldUntilReady: true);

    /// <summary>Start-up and main menu: count first, then load, 0.015 s steps.</summary>
    public static readonly LoadingBarTiming Menu = new(0.015f, LoadFirst: false, HoldUntilReady: false);

    public const int Steps = 100;

    /// <summary>
    /// The routine; <paramref name="started"/> gets the scene load when it begins, <paramref name="atFull"/> runs once
    /// the count reaches 100, before the wait for the load.
    /// </summary>
    public static IEnumerator<Wait> Run(SceneManager scenes, string sceneName, Image? fill, Text? percent, LoadingBarTiming timing, Action<SceneLoadOperation>? started = null, Action? atFull = null)
    {
        if (scenes.Find(sceneName) is null)
        {
            Log.Error($"Loading bar: there is no scene named '{sceneName}' to load.");
            yield break;
        }
        SceneLoadOperation? load = null;
        if (timing.LoadFirst)
        {
            load = scenes.LoadInBackground(sceneName);
            load.AllowSceneActivation = !timing.HoldUntilReady;
            started?.Invoke(load);
        }
        var clock = scenes.Active.Host.Clock;
        var elapsed = 0f;
        for (var step = 0; step < Steps; step = StepAt(elapsed, timing.StepSeconds))
        {
            Show(fill, percent, step);
            if (load is not null && step >= 99)
                load.AllowSceneActivation = true;
            yield return Wait.NextFrame;
            elapsed += clock.DeltaTime;
        }
        // A long last frame may jump past 99; the bar still ends there and a held load is let in.
        Show(fill, percent, Steps - 1);
        if (load is not null)
            load.AllowSceneActivation = true;
        if (load is null)
        {
            load = scenes.LoadInBackground(sceneName);
            started?.Invoke(load);
        }
        atFull?.Invoke();
        yield return Wait.Until(() => load.IsDone);
    }

    // A hair of slack, so 100 frame times that add up to 1.5 s in floats reach step 100, not 99.
    private static int StepAt(float elapsed, float stepSeconds) => Math.Min(Steps, (int)((elapsed / stepSeconds) + 1e-3f));

    /// <summary>Shows step i of 100: fill i/100 and the whole percentage.</summary>
    public static void Show(Image? fill, Text? percent, int step)
    {
        if (fill is not null)
            fill.FillAmount = step / 100f;
        if (percent is not null)
            percent.Content = $"{step} %";
    }
}
