using Ironshift.Game.Progress;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>The pop-ups that announce the racing car and the jet on the career levels that open them.</summary>
public sealed partial class UIManager
{
    public const int F1PopupLevelIndex = 2;
    public const int JetPopupLevelIndex = 5;
    public const float PopupFirstDelay = 25f;
    public const float PopupPeriod = 80f;
    public const float PopupShownSeconds = 4f;
    public const float PopupDisappearSeconds = 1.1f;

    public SceneObject? f1Popup;
    public SceneObject? jetPopup;

    private SceneObject? _formPopup;

    private void ApplyFormLocks()
    {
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
}
