/*
 * Decides at start whether the consent dialog is needed, then moves on to the next scene. Yes and
 * No both close the dialog and load nextSceneIndex; they differ only in that Yes stores the
 * answer.
 */
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Services;
using Ironshift.Platform.Services.Analytics;

namespace Ironshift.Game.Frontend;

/// <summary>The first-run consent dialog: accepting is remembered, declining still goes on and asks again next launch.</summary>
public sealed class ConsentScript : Behaviour
{
    public int nextSceneIndex = 1;
    public string PrivacyPolicyLink = "";
    public string TermConditionsLink = "";
    public SceneObject? dialog;

    protected override void OnStart()
    {
        AnalyticsRecorder.For(Host).Initialize();
        // The first child replaces whatever dialog was set before; without children it becomes
        // null and nothing is shown.
        dialog = Object.ChildCount > 0 ? Object.GetChild(0) : null;
        // An answer stored earlier leaves through No, which loads the next scene without touching
        // the stored value.
        if (Store.GetInt(StoreKeys.IsFirstTime, 0) != 0)
            No();
        else
            dialog?.SetActive(true);
    }

    public void Yes()
    {
        Store.SetInt(StoreKeys.IsFirstTime, 1);
        dialog?.SetActive(false);
        Scenes.Load(nextSceneIndex);
    }

    public void No()
    {
        dialog?.SetActive(false);
        Scenes.Load(nextSceneIndex);
    }

    public void openPrivacyPolicy() => Device.Of(Host).OpenAddress(PrivacyPolicyLink);

    public void openTermPolicy() => Device.Of(Host).OpenAddress(TermConditionsLink);
}
