using System.Globalization;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>
/// The front end's scene change with a counting overlay: the fill and "n %" text count from 0 to 99 in fixed
/// steps of game time while the next scene loads, held back until 99 % when the screen asks for that.
/// </summary>
public static class LoadingBar
{
    /// <summary>Step time of the selection screens.</summary>
    public const float SelectionStep = 0.005f;

    /// <summary>
    /// The counting routine; <paramref name="started"/> receives the background load when it begins (at once, or
    /// after the count when <paramref name="loadAfterCount"/>). An unknown scene is logged and nothing loads.
    /// </summary>
    public static IEnumerator<Wait> Run(
        SceneManager scenes,
        string sceneName,
        Image? filler,
        Text? percentText,
        float stepTime,
        bool holdActivation = true,
        bool loadAfterCount = false,
        Action<SceneLoadOperation>? started = null)
    {
        if (scenes.Find(sceneName) is null)
        {
            Log.Error($"Loading bar: there is no scene named '{sceneName}' to load.");
            yield break;
        }

        SceneLoadOperation? load = null;
        if (!loadAfterCount)
            load = Begin(scenes, sceneName, holdActivation, started);
        for (var i = 0; i < 100; i++)
        {
            if (filler is not null)
                filler.FillAmount = i / 100f;
            if (percentText is not null)
                percentText.Content = i.ToString(CultureInfo.InvariantCulture) + " %";
            if (i >= 99 && load is not null)
                load.AllowSceneActivation = true;
            yield return Wait.Seconds(stepTime);
        }

        load ??= Begin(scenes, sceneName, holdActivation: false, started);
        yield return Wait.Until(() => load.IsDone);
    }

    private static SceneLoadOperation Begin(SceneManager scenes, string sceneName, bool holdActivation, Action<SceneLoadOperation>? started)
    {
        var load = scenes.LoadInBackground(sceneName);
        load.AllowSceneActivation = !holdActivation;
        started?.Invoke(load);
        return load;
    }
}
