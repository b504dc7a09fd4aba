/*
 * Builds the consent dialog as a full-size holder with a dialog child that starts inactive.
 * ConsentScript sits on the holder and carries the two policy links, while Window draws the panel
 * and binds its four buttons to that script, so the script has to exist before Window runs.
 * Declining and going back both end in the script's No.
 */
using System.Numerics;
using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The first-run consent dialog over the backdrop, with the policy links.</summary>
public static class ConsentScene
{
    private const float DialogWidth = 760f;
    private const float DialogHeight = 470f;

    public static void Build(Scene scene)
    {
        var links = LinkSettings.For(scene);
        var (canvas, frame) = Widgets.Screen(scene);
        Widgets.Title(frame, "Logo", "IRONSHIFT", 0f, 40f, Widgets.Width, 100f, 80f, Theme.Accent);
        var holder = canvas.CreateChild("Consent");
        holder.AddComponent<RectTransform>().Stretch();
        // Kept apart from the holder so that the dim layer and the window hide together while the
        // object carrying the script stays active.
        var dialog = holder.CreateChild("Dialog", active: false);
        dialog.AddComponent<RectTransform>().Stretch();
        dialog.AddComponent<Image>(i => i.Color = Theme.Dim.WithAlpha(0.55f));
        var script = holder.AddComponent<ConsentScript>(c =>
        {
            c.PrivacyPolicyLink = links.PrivacyPolicy;
            c.TermConditionsLink = links.TermsAndConditions;
        });
        Window(dialog, script);
        // Relies on Widgets.Screen having put a MenuInput on the canvas; without one the next line
        // fails on null.
        var input = canvas.GetComponent<MenuInput>()!;
        input.onBack = script.No;
    }

    private static void Window(SceneObject dialog, ConsentScript script)
    {
        var window = dialog.CreateChild("Window");
        window.AddComponent<RectTransform>().SetAnchored(new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(DialogWidth, DialogHeight));
        window.AddComponent<Image>(i => i.Picture = Pictures.Rounded(Theme.Panel, DialogWidth, DialogHeight, 22f, 3f));
        Widgets.Label(window, "Title", "YOUR PRIVACY", 0f, 24f, DialogWidth, 48f, 34f, TextAlignment.MiddleCenter, Theme.Accent);
        Widgets.Label(window, "Body",
            "Ironshift keeps your progress on this computer and records which screens and levels you play, "
            + "to make the game better. Read how we handle this in our privacy policy and terms.",
            60f, 90f, DialogWidth - 120f, 130f, 22f, TextAlignment.MiddleCenter, Theme.MutedText);
        // Two columns of 270 start at 90 and 400, which leaves a 40 gap between them and equal
        // margins of 90 in the 760 width (400 + 270 = 670).
        Widgets.Button(window, "privacyButton", "Privacy Policy", 90f, 240f, 270f, 50f, Theme.Secondary, script.openPrivacyPolicy, 22f);
        Widgets.Button(window, "termsButton", "Terms & Conditions", 400f, 240f, 270f, 50f, Theme.Secondary, script.openTermPolicy, 22f);
        Widgets.Button(window, "noButton", "DECLINE", 90f, 340f, 270f, 70f, Theme.Danger, script.No, 28f);
        Widgets.Button(window, "yesButton", "ACCEPT", 400f, 340f, 270f, 70f, Theme.Success, script.Yes, 28f);
    }
}
