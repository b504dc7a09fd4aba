using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>Holds the controls back for a moment whenever their screen comes up, so a tap meant for the last screen does not land on them.</summary>
public sealed class EnableButtons : Behaviour
{
    public const float ShowDelay = 0.65f;

    public SceneObject[] touchBtns = [];

    protected override void OnEnable()
    {
        SetButtons(false);
        Schedule(nameof(ShowButtons), ShowDelay);
    }

    private void ShowButtons() => SetButtons(true);

    private void SetButtons(bool active)
    {
        foreach (var button in touchBtns)
            button.SetActive(active);
    }
}
