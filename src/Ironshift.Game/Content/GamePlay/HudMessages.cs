/*
 * Builds the messages on the overlay canvas and stores each in the UIManager field that game code
 * uses to show it. Banner and Pickup both start from Strip, which makes the hidden background, and
 * then add a child called "Text"; TextOf finds that child by name where the wording has to change
 * during play. The strips share one size and one position, so two shown together would cover each
 * other.
 */
using System.Numerics;
using Ironshift.Game.Content.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;
using static Ironshift.Game.Content.GamePlay.MissionWidgets;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>The HUD's messages: banners across the upper middle of the screen, pickup notices with an icon, and the screen cracks.</summary>
public static class HudMessages
{
    // Narrow enough to pass between the counter panels and the minimap in the 1280-unit-wide layout.
    private static readonly Vector2 _bannerSize = new(700f, BannerHeight);
    private static readonly Colour _health = new(0.3f, 0.9f, 0.45f);
    private static readonly Colour _missile = new(1f, 0.45f, 0.3f);

    public static void Build(SceneObject overlay, UIManager hud)
    {
        hud.cracks = Cracks(overlay);
        hud.mission_failed_message = Banner(overlay, "mission_failed_message", "MISSION FAILED", MissionWidgets.Warning);
        hud.mission_scuessfull_message = Banner(overlay, "mission_scuessfull_message", "MISSION COMPLETE", Gold);
        hud.enemy_skill = Banner(overlay, "enemy_skill", "ENEMY DOWN", Accent);
        hud.drone_message = Banner(overlay, "drone_message", "DRONES IN THE AIR: TAKE A FLYING FORM", Colour.White);
        // The level counts in the four unlock messages are plain text, not read from the unlock
        // rules, so a change to those rules must be repeated here.
        hud.kick_power_message = Banner(overlay, "kick_power_message", "FINISH 4 CAREER LEVELS TO UNLOCK POWERS 4, 5 AND 6", Colour.White);
        hud.ball_power_message = Banner(overlay, "ball_power_message", "FINISH 3 CAREER LEVELS TO UNLOCK POWER 3", Colour.White);
        hud.f1Msg = Banner(overlay, "f1Msg", "FINISH 2 CAREER LEVELS TO UNLOCK THE RACING CAR", Colour.White);
        hud.jetMsg = Banner(overlay, "jetMsg", "FINISH 5 CAREER LEVELS TO UNLOCK THE JET", Colour.White);
        hud.bulletsUpgradeMsg = Banner(overlay, "bulletsUpgradeMsg", "BULLETS UPGRADED", Gold);
        hud.health_pickup_message = Banner(overlay, "health_pickup_message", "HEALTH RESTORED", _health);
        // Kept apart from the banner so the wording can be replaced without rebuilding the strip.
        hud.health_text = TextOf(hud.health_pickup_message);
        hud.dimpond_pickup_message = Pickup(overlay, "dimpond_pickup_message", Icons.Gem(44), "+5", Gold);
        hud.dimond_text = TextOf(hud.dimpond_pickup_message);
        hud.missile_pickup_message = Pickup(overlay, "missile_pickup_message", Icons.Star(44, _missile), "", Colour.White);
        hud.missile_text = TextOf(hud.missile_pickup_message);
        // A second, smaller line above the amount. Its object is stored separately, so it can be
        // switched on or off apart from the strip.
        var caption = UiBuilder.Text(hud.missile_pickup_message, "all_missile_messages", "MISSILE PICKUP", 80, 6, _bannerSize.X - 100f, 22, 16, TextAlignment.MiddleCenter);
        caption.Color = _missile;
        hud.all_missile_messages = caption.Object;
    }

    /// <summary>
    /// Gives null when the message has no child named "Text", so renaming that child in Banner or
    /// Pickup would quietly empty the UIManager's text fields.
    /// </summary>
    private static Text? TextOf(SceneObject message) => message.Find("Text")?.GetComponent<Text>();

    /// <summary>
    /// The text keeps a 20-unit margin on both sides: 700 - 40 leaves 660 units for the wording.
    /// </summary>
    private static SceneObject Banner(SceneObject overlay, string name, string text, Colour colour)
    {
        var strip = Strip(overlay, name);
        UiBuilder.Text(strip, "Text", text, 20, 0, _bannerSize.X - 40f, _bannerSize.Y, 34, TextAlignment.MiddleCenter).Color = colour;
        return strip;
    }

    /// <summary>
    /// The icon takes 24 to 68 across and the text starts at 80, running 600 units to leave 20 free
    /// on the right.
    /// </summary>
    private static SceneObject Pickup(SceneObject overlay, string name, Picture icon, string text, Colour colour)
    {
        var strip = Strip(overlay, name);
        UiBuilder.Image(strip, "Icon", 24, 20, 44, 44, Colour.White).Picture = icon;
        UiBuilder.Text(strip, "Text", text, 80, 10, _bannerSize.X - 100f, 74, 32, TextAlignment.MiddleCenter).Color = colour;
        return strip;
    }

    /// <summary>A hidden dark strip with an accent edge along its top; messages let clicks through.</summary>
    private static SceneObject Strip(SceneObject overlay, string name)
    {
        var strip = UiBuilder.Image(overlay, name, 0, 0, _bannerSize.X, _bannerSize.Y, MissionWidgets.Panel);
        strip.RaycastTarget = false;
        Anchor(strip.Object, new Vector2(0.5f, 0f), new Vector2(0f, BannerTop), _bannerSize);
        UiBuilder.Image(strip.Object, "Edge", 0, 0, _bannerSize.X, 4, Accent).RaycastTarget = false;
        // Hidden from the start, so a message stays off the screen until its UIManager field is
        // used to activate it.
        strip.Object.SetActive(false);
        return strip.Object;
    }

    private static SceneObject Cracks(SceneObject overlay)
    {
        var cracks = FullScreen(overlay, "cracks", Colour.White);
        var image = cracks.GetComponent<Image>()!;
        image.Picture = CrackPicture.Make();
        // The picture covers the whole screen, so it would swallow clicks meant for the controls
        // if it caught the pointer.
        image.RaycastTarget = false;
        return cracks;
    }
}
