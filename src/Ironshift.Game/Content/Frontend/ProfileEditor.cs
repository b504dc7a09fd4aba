/*
 * Builds the profile badge on the menu frame and the modal editor it opens, and wires both to one
 * PlayerProfile component on the canvas. Build makes the window and its two tab panels first, then
 * the component, then the controls, since the helpers store their widgets in the component's
 * fields and take its methods as click handlers. The avatar list is shared by the component and
 * the grid, so an avatar's index means the same picture in both. The stats tab is filled by
 * ProfileStats.
 */
using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The menu's profile badge and the profile editor: name, avatar grid and stats tab.</summary>
public static class ProfileEditor
{
    private const float WindowWidth = 900f;
    private const float WindowHeight = 560f;

    /// <summary>
    /// Returns the component so that the caller can reach it. The daily rewards panel may be null
    /// and is passed on as it is.
    /// </summary>
    public static PlayerProfile Build(SceneObject canvas, SceneObject frame, SceneObject? dailyRewardsPanel, MenuInput input)
    {
        var avatars = Art.Avatars();
        var (dim, window) = Widgets.Modal(canvas, "ProfileCanvas", "PLAYER PROFILE", WindowWidth, WindowHeight);
        var profilePanel = window.CreateChild("ProfilePanel");
        profilePanel.AddComponent<RectTransform>().Stretch();
        // The stats panel starts inactive because it fills the same window area as the profile
        // panel, which is the tab shown first.
        var statsPanel = window.CreateChild("StatsPanel", active: false);
        statsPanel.AddComponent<RectTransform>().Stretch();
        var profile = canvas.AddComponent<PlayerProfile>(p =>
        {
            p.profileCanvas = dim;
            p.profilePanel = profilePanel;
            p.statsPanel = statsPanel;
            p.dailyRewardsPanel = dailyRewardsPanel;
            p.avatars = avatars;
            p.defaultAvatar = Art.DefaultAvatar;
        });
        // From here on the component exists, so the helpers can fill its fields; none of them
        // could run before AddComponent.
        Badge(frame, profile);
        Tabs(window, profile);
        NameAndPreview(profilePanel, profile);
        AvatarGrid(profilePanel, profile, avatars);
        ProfileStats.Build(statsPanel);
        Widgets.Button(window, "CloseButton", "X", WindowWidth - 70f, 16f, 52f, 52f, Theme.Danger, profile.OnCloseProfile, 26f);
        input.AddDialog(dim, profile.OnCloseProfile);
        return profile;
    }

    private static void Badge(SceneObject frame, PlayerProfile profile)
    {
        var badge = Widgets.Panel(frame, "ProfileBadge", 24f, 20f, 330f, 84f, Theme.Card, 20f).Object;
        badge.AddComponent<Button>(b =>
        {
            b.Colors = Theme.Tints;
            b.OnClick = profile.OnPlayerProfileClick;
        });
        profile.playerImage = UiBuilder.Image(badge, "Avatar", 10f, 10f, 64f, 64f, Colour.White);
        profile.playerName = Widgets.Label(badge, "Name", "", 88f, 10f, 230f, 38f, 26f);
        // Keeps a long name on one line, clear of the EDIT PROFILE caption that starts 36 units
        // below it.
        profile.playerName.Wrap = false;
        Widgets.Label(badge, "Edit", "EDIT PROFILE", 88f, 46f, 230f, 26f, 16f, TextAlignment.MiddleLeft, Theme.Cyan);
    }

    private static void Tabs(SceneObject window, PlayerProfile profile)
    {
        Widgets.Button(window, "ProfileTab", "PROFILE", 40f, 80f, 180f, 46f, Theme.Secondary, profile.OnProfileTabClick, 20f);
        Widgets.Button(window, "StatsTab", "STATS", 232f, 80f, 180f, 46f, Theme.Secondary, profile.OnStatsClick, 20f);
    }

    private static void NameAndPreview(SceneObject panel, PlayerProfile profile)
    {
        Widgets.Panel(panel, "PreviewFrame", 40f, 150f, 220f, 220f, Theme.Card, 20f);
        profile.playerAvatar = UiBuilder.Image(panel, "Preview", 60f, 170f, 180f, 180f, Colour.White);
        Widgets.Label(panel, "NameLabel", "YOUR NAME", 40f, 388f, 400f, 30f, 20f, TextAlignment.MiddleLeft, Theme.MutedText);
        profile.nameInputField = UiBuilder.TextInput(panel, "NameInput", 40f, 420f, 400f, 56f, "Type your name", ProfileName.MaximumLength);
        profile.nameInputField.FontSize = 26f;
        profile.nameInputField.TextColor = Colour.FromHex("#0B1630");
        profile.nameInputField.Colors = Theme.Tints;
        // Submitting the text field saves through the same handler as the SAVE button, so the two
        // cannot drift apart.
        profile.nameInputField.OnSubmit = _ => profile.OnSave();
        profile.nameHint = Widgets.Label(panel, "NameHint", "", 40f, 482f, 580f, 52f, 16f, TextAlignment.UpperLeft, Theme.Gold);
        Widgets.Button(panel, "SaveButton", "SAVE", 640f, 470f, 220f, 66f, Theme.Success, profile.OnSave, 28f);
    }

    /// <summary>
    /// Lays the avatars out three to a row, 132 units apart: index 4 lands at x 470 + 132 = 602 and
    /// y 182 + 132 = 314. Highlights are added in the same order, so highlighters[i] belongs to
    /// avatars[i].
    /// </summary>
    private static void AvatarGrid(SceneObject panel, PlayerProfile profile, List<Picture> avatars)
    {
        Widgets.Label(panel, "AvatarLabel", "CHOOSE YOUR AVATAR", 470f, 146f, 400f, 30f, 20f, TextAlignment.MiddleLeft, Theme.MutedText);
        var rim = new ButtonStyle(Colour.Clear, Colour.Clear, Theme.Accent);
        for (var i = 0; i < avatars.Count; i++)
        {
            // A copy for the click handler: a for loop has one i for all its turns, so a handler
            // that captured i would pass the final count.
            var no = i;
            var x = 470f + (i % 3 * 132f);
            var y = 182f + (i / 3 * 132f);
            var button = UiBuilder.Image(panel, $"Avatar{i}", x, y, 116f, 116f, Colour.White);
            button.Picture = avatars[i];
            button.Object.AddComponent<Button>(b =>
            {
                b.Colors = Theme.Tints;
                b.OnClick = () => profile.OnAvatarClick(no);
            });
            var highlight = UiBuilder.Image(button.Object, "Highlight", -6f, -6f, 128f, 128f, Colour.White);
            // The clear fill lets the avatar show through and leaves the 5-unit rim as the visible
            // frame. At 128 units, offset by -6, it stands out 6 units on each side of the
            // 116-unit avatar. Pictures caches it, so the avatars share one picture.
            highlight.Picture = Pictures.Rounded(rim, 128f, 128f, 14f, 5f);
            // The highlight lies over its avatar button, so it must not catch the pointer itself.
            highlight.RaycastTarget = false;
            highlight.Object.SetActive(false);
            profile.highlighters.Add(highlight.Object);
        }
    }
}
