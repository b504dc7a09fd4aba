using System.Numerics;
using Ironshift.Game.Mission;
using Ironshift.Game.Player;
using Ironshift.Game.Player.Forms;
using Ironshift.Game.Services;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;
using static Ironshift.Game.Content.GamePlay.MissionWidgets;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// The fire and tornado powers on every robot's control canvas, left of the upper powers, each under a cover that a
/// rewarded video lifts for the rest of the mission: the fire is the robot's flame, the tornado its spiralling rise
/// (power 3).
/// </summary>
public static class RewardedPowers
{
    public const int FireVideoReward = 3;
    public const int TornadoVideoReward = 4;
    public const int TornadoPower = 3;

    private const float Size = 84f;
    private const float Gap = 14f;

    // Left of the HUD's upper power row (right edge 180 units in, 148 up), clear of the controls hint along the foot.
    private static readonly Vector2 _tornadoCorner = new(-180f - (3 * Size) - (3 * Gap), -50f - Size - Gap);
    private static readonly Vector2 _fireCorner = _tornadoCorner - new Vector2(0f, Size + Gap);
    private static readonly Colour _fire = new(0.95f, 0.35f, 0.1f);
    private static readonly Colour _tornado = new(0.35f, 0.75f, 0.95f);

    public static void Build(GameManager mission, IReadOnlyList<RobotControls.Controls> controls)
    {
        var fire = new SceneObject[controls.Count];
        var tornado = new SceneObject[controls.Count];
        for (var i = 0; i < controls.Count; i++)
        {
            fire[i] = Power(controls[i].Canvas, "FirePower", "FIRE", _fire, _fireCorner, FireVideoReward,
                () => Robot()?.GetComponent<RobotPlayerCustomController>()?.Flame());
            tornado[i] = Power(controls[i].Canvas, "TornadoPower", "TORNADO", _tornado, _tornadoCorner, TornadoVideoReward,
                () => Robot()?.GetComponent<CustomCharacterController>()?.AttackPower(TornadoPower));
            // They sit where the form ring opens, so they make way for it as the six powers do.
            controls[i].Canvas.AddComponent<RobotOnlyControls>(r => r.powerButtons = [fire[i].Parent!, tornado[i].Parent!]);
        }
        (mission.fire1, mission.fire2, mission.fire3) = (fire[0], fire[1], fire[2]);
        (mission.tornado1, mission.tornado2, mission.tornado3) = (tornado[0], tornado[1], tornado[2]);
    }

    private static SceneObject? Robot() => GameManager.instance?.activePlayer;

    /// <summary>The power's round button and the video cover over it.</summary>
    private static SceneObject Power(SceneObject canvas, string name, string label, Colour colour, Vector2 offset, int reward, Action use)
    {
        var button = UiBuilder.Button(canvas, name, "", 0, 0, Size, Size, use);
        Anchor(button.Object, new Vector2(1f, 1f), offset, new Vector2(Size));
        var face = button.GetComponent<Image>()!;
        face.Color = colour;
        face.Round = true;
        UiBuilder.Text(button.Object, "Label", label, 0, 0, Size, Size, label.Length > 4 ? 16f : 22f, TextAlignment.MiddleCenter);
        return Cover(button.Object, label, reward);
    }

    // Clicking the cover asks for the video; the payout hides every robot's cover of this power.
    private static SceneObject Cover(SceneObject power, string label, int reward)
    {
        var cover = UiBuilder.Image(power, "VideoLock", 0, 0, Size, Size, new Colour(0.04f, 0.05f, 0.09f, 0.72f));
        cover.Round = true;
        var payout = cover.Object.AddComponent<RewardedVideoPayout>(p => p.Index = reward);
        cover.Object.AddComponent<Button>(b => b.OnClick = payout.ShowRewardedVideo);
        var badge = UiBuilder.Image(cover.Object, "Badge", (Size - 36f) / 2f, 8f, 36f, 24f, Gold);
        badge.RaycastTarget = false;
        UiBuilder.Text(badge.Object, "Play", "▶", 0, 0, 36f, 24f, 16f, TextAlignment.MiddleCenter).Color = new Colour(0.1f, 0.08f, 0.02f);
        UiBuilder.Text(cover.Object, "Name", label, 0, 34f, Size, 24f, label.Length > 4 ? 15f : 19f, TextAlignment.MiddleCenter);
        UiBuilder.Text(cover.Object, "Hint", "VIDEO", 0, 58f, Size, 18f, 12f, TextAlignment.MiddleCenter).Color = Gold;
        return cover.Object;
    }
}
