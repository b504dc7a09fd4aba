/*
 * Builds the clickable cards of the mode screen and the decorations that go with them. Build
 * returns the card together with its hidden highlight frame, so the caller can switch the frame
 * without searching for it. A lockable card also gets a hidden overlay containing a padlock, and
 * the level lists draw their locks with the same Padlock method. The decorative images ignore the
 * pointer, leaving clicks to the card's own button.
 */
using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>Mode cards: icon, title and line of text, with an optional lock overlay (child 3) and highlight frame.</summary>
public static class ModeCards
{
    /// <summary>
    /// ModeLevelScene places cards 360 apart across and 262 down, leaving gaps of 20 and 26 at this
    /// size. Changing the size means changing those steps.
    /// </summary>
    public const float CardWidth = 340f;
    public const float CardHeight = 236f;

    public sealed record Card(SceneObject Object, SceneObject Highlight);

    /// <summary>The card of one way to play; <paramref name="icon"/> is its own picture, drawn over a glow of its colour.</summary>
    public static Card Build(SceneObject parent, string name, string title, string line, float x, float y, Colour tint, Picture icon, bool lockable, Action onClick)
    {
        var card = Widgets.Panel(parent, name, x, y, CardWidth, CardHeight, Theme.Card, 22f).Object;
        card.AddComponent<Button>(b =>
        {
            b.Colors = Theme.Tints;
            b.OnClick = onClick;
        });
        // Centred on the card: 340 / 2 - 70 = 100, and 100 + 140 leaves 100 on the right. The icon
        // is the glow's child, so its 25 offset centres 90 within 140.
        var glow = UiBuilder.Image(card, "Glow", (CardWidth / 2f) - 70f, 22f, 140f, 110f, Colour.White);
        glow.Picture = Pictures.Glow(tint.WithAlpha(0.45f));
        glow.RaycastTarget = false;
        Widgets.Icon(glow.Object, "Icon", icon, 25f, 0f, 90f);
        Widgets.Label(card, "Title", title, 10f, 132f, CardWidth - 20f, 44f, 28f, TextAlignment.MiddleCenter);
        Widgets.Label(card, "Subtitle", line, 18f, 174f, CardWidth - 36f, 50f, 17f, TextAlignment.UpperCenter, Theme.MutedText);
        if (lockable)
            Lock(card);
        // Added after the lock, so it is drawn above it, and reaches 6 units past each side. On a
        // card without a lock this frame takes child index 3, so reach it through Card.Highlight,
        // not by index.
        var rim = UiBuilder.Image(card, "Highlight", -6f, -6f, CardWidth + 12f, CardHeight + 12f, Colour.White);
        rim.Picture = Pictures.Rounded(new ButtonStyle(Colour.Clear, Colour.Clear, Theme.Accent), CardWidth + 12f, CardHeight + 12f, 26f, 5f);
        rim.RaycastTarget = false;
        rim.Object.SetActive(false);
        return new Card(card, rim.Object);
    }

    private static void Lock(SceneObject card)
    {
        var overlay = UiBuilder.Image(card, "Lock", 0f, 0f, CardWidth, CardHeight, Colour.White);
        overlay.Picture = Pictures.Rounded(new ButtonStyle(Colour.FromHex("#050A16B0"), Colour.FromHex("#050A16C8"), Colour.FromHex("#4A5466")), CardWidth, CardHeight, 22f);
        // The overlay lets the pointer through, so a click on a locked card still reaches the card
        // and its onClick decides what happens.
        overlay.RaycastTarget = false;
        // Lock and word sit in the icon's place, so the mode's name still reads, dimmed, below them.
        Padlock(overlay.Object, (CardWidth / 2f) - 24f, 30f, 48f);
        Widgets.Label(overlay.Object, "Text", "LOCKED", 0f, 88f, CardWidth, 36f, 22f, TextAlignment.MiddleCenter, Theme.MutedText);
        // Starts hidden, unlike the locks on level buttons; a lockable card looks open until other
        // code shows this.
        overlay.Object.SetActive(false);
    }

    /// <summary>A padlock drawn from a ring and a body.</summary>
    public static void Padlock(SceneObject parent, float x, float y, float size)
    {
        // Each part scales with size. At 48 the shackle is 30.72 wide, and the body starts 19.2
        // down and is 28.8 high, so the whole padlock fits a 48 square.
        var colour = Colour.FromHex("#C8D4E8");
        var shackle = UiBuilder.Image(parent, "Shackle", x + (size * 0.18f), y, size * 0.64f, size * 0.7f, colour);
        shackle.Round = true;
        shackle.RaycastTarget = false;
        // The opening is a dark disc painted over the shackle, not a real hole, so it only looks
        // right on a similarly dark background.
        var hole = UiBuilder.Image(parent, "ShackleHole", x + (size * 0.3f), y + (size * 0.12f), size * 0.4f, size * 0.5f, Colour.FromHex("#0A1224"));
        hole.Round = true;
        hole.RaycastTarget = false;
        // Drawn last to cover the lower shackle, which reaches 0.7 of the size while the body
        // begins at 0.4.
        var body = UiBuilder.Image(parent, "Body", x, y + (size * 0.4f), size, size * 0.6f, Colour.White);
        body.Picture = Pictures.Rounded(new ButtonStyle(colour, Colour.FromHex("#8FA0BC"), Colour.FromHex("#E8F0FF")), size, size * 0.6f, 6f);
        body.RaycastTarget = false;
    }

    /// <summary>The "NEW" tag and the bouncing pointer that draw the eye to a card.</summary>
    public static (SceneObject Tag, SceneObject Pointer) Attention(SceneObject parent, float cardX, float cardY)
    {
        // Tag and pointer are siblings of the card, placed from its coordinates, so they do not
        // follow if it moves. The tag sticks out 10 past the right edge; the pointer ends 6 above
        // the top.
        var tag = Widgets.Panel(parent, "NewTag", cardX + CardWidth - 86f, cardY - 12f, 96f, 36f, Theme.Primary, 18f).Object;
        tag.GetComponent<Image>()!.RaycastTarget = false;
        Widgets.Label(tag, "Text", "NEW!", 0f, 0f, 96f, 36f, 20f, TextAlignment.MiddleCenter);
        var pointer = Widgets.Label(parent, "HandPointer", "▼", cardX + (CardWidth / 2f) - 30f, cardY - 62f, 60f, 56f, 48f, TextAlignment.MiddleCenter, Theme.Accent).Object;
        pointer.AddComponent<AttentionPulse>(p => p.amount = 0.2f);
        return (tag, pointer);
    }
}
