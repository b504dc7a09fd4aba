using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Lint;

/// <summary>A button nothing answers: no click, press or release handler, and no other component on it takes the press.</summary>
public sealed class ButtonHandlerCheck : ISceneCheck
{
    public IEnumerable<LintFinding> Check(LintedScene scene)
    {
        foreach (var target in scene.Scene.AllObjects())
        {
            foreach (var button in target.GetComponents<Button>())
            {
                if (button.OnClick is null && button.OnPress is null && button.OnRelease is null && !TakenElsewhere(button))
                    yield return scene.Finding(target, "Button.OnClick", "has no click handler");
            }
        }
    }

    // A touch button beside it turns the press into a key.
    private static bool TakenElsewhere(Button button) =>
        button.Object.GetComponents<IPointerDownHandler>().Any(handler => handler is not Selectable);
}
