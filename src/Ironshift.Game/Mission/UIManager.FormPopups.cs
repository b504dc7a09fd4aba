using Ironshift.Game.Progress;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>
/// The racing car and the jet locked until the career opens them (after levels 2 and 5), their messages when a
/// locked button is tapped, and the pop-ups that announce them on the career levels that open them.
/// </summary>
public sealed partial class UIManager
{
    public const int F1OpensAfter = 1;
    public const int JetOpensAfter = 4;
    public const float FormMessageSeconds = 2f;

    public const int F1PopupLevelIndex = 2;
    public const int JetPopupLevelIndex = 5;
    public const float PopupFirstDelay = 25f;
    public const float PopupPeriod = 80f;
    public const float PopupShownSeconds = 4f;
    public const float PopupDisappearSeconds = 1.1f;

    public SceneObject? f1Popup;
    public SceneObject? jetPopup;

    // One lock overlay per robot's ring of form buttons.
    public SceneObject? f1BtnDummy, f1BtnDummy2, f1BtnDummy3;
    public SceneObject? jetBtnDummy, jetBtnDummy2, jetBtnDummy3;
    public SceneObject? f1Msg;
    public SceneObject? jetMsg;

    private SceneObject? _formPopup;

    /// <summary>Bound to the racing car's lock overlay.</summary>
    public void ShowF1Message() => ShowFormMessage(f1Msg, jetMsg);

    /// <summary>Bound to the jet's lock overlay.</summary>
    public void ShowJetMessage() => ShowFormMessage(jetMsg, f1Msg);

    public void DisableMsg()
    {
        f1Msg?.SetActive(false);
        jetMsg?.SetActive(false);
    }

    private void ShowFormMessage(SceneObject? shown, SceneObject? other)
    {
        kick_power_message?.SetActive(false);
        ball_power_message?.SetActive(false);
        drone_message?.SetActive(false);
        other?.SetActive(false);
        shown?.SetActive(true);
        CancelSchedule(nameof(DisableMsg));
        Schedule(nameof(DisableMsg), FormMessageSeconds);
    }

    private void ApplyFormLocks()
    {
        var done = Store.GetInt(StoreKeys.LevelsDone);
        if (done > F1OpensAfter)
            Hide(f1BtnDummy, f1BtnDummy2, f1BtnDummy3);
        if (done > JetOpensAfter)
            Hide(jetBtnDummy, jetBtnDummy2, jetBtnDummy3);
        if (!GameManager.Rules.CareerExtras)
            return;
        _formPopup = (Store.GetInt(StoreKeys.CurrentLevel) - 1) switch
        {
            F1PopupLevelIndex => f1Popup,
            JetPopupLevelIndex => jetPopup,
            _ => null,
        };
        if (_formPopup is not null)
            ScheduleRepeating(nameof(PlayFormPopup), PopupFirstDelay, PopupPeriod);
    }

    /// <summary>Plays this level's unlock pop-up once, unless the objective has been reached.</summary>
    public void PlayFormPopup()
    {
        if (_formPopup is null || Mission?.gameComplete == true)
            return;
        StartSequence(PlayPopup(_formPopup));
    }

    private static IEnumerator<Wait> PlayPopup(SceneObject popup)
    {
        popup.SetActive(true);
        var animator = popup.GetComponent<Animator>();
        animator?.Play("Appear");
        yield return Wait.Seconds(PopupShownSeconds);
        animator?.Play("Disappear");
        yield return Wait.Seconds(PopupDisappearSeconds);
        popup.SetActive(false);
    }

    private static void Hide(params SceneObject?[] targets)
    {
        foreach (var target in targets)
            target?.SetActive(false);
    }
}
