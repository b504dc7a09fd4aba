/*
 * Edits the stored name and avatar and shows them on the menu badge. The IsFirstTimePP flag steers
 * it: while it is 0, OnStart stores defaults and opens the editor, and saving or closing sets it
 * to 1, after which OnStart just draws the badge. An avatar click changes avatarSelected and the
 * preview, and OnSave writes the choice to the store. Text put into the name field by code goes
 * through SetInput, which also clears the hint and tracks the starting space that
 * DropStartingSpace removes.
 */
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>The profile editor (name, avatar, stats) and the menu's profile badge.</summary>
public sealed class PlayerProfile : Behaviour
{
    public SceneObject? profileCanvas;
    public SceneObject? profilePanel;
    public SceneObject? statsPanel;
    public SceneObject? dailyRewardsPanel;
    public TextInput? nameInputField;
    public Text? nameHint;
    public List<Picture> avatars = [];
    public Picture? defaultAvatar;
    public List<SceneObject> highlighters = [];
    public Image? playerAvatar;
    public Text? playerName;
    public Image? playerImage;
    /// <summary>
    /// The choice in the editor, not yet stored; OnSave writes it and OnPlayerProfileClick sets it
    /// back to the stored one.
    /// </summary>
    public int avatarSelected;

    // The field starts as one space; the first thing typed replaces it.
    private bool _spaceShown;

    protected override void OnCreate()
    {
        if (nameInputField is not null)
            nameInputField.OnValueChanged = DropStartingSpace;
    }

    protected override void OnEnable() => SetInput(" ");

    protected override void OnStart()
    {
        if (Store.GetInt(StoreKeys.IsFirstTimePP) != 0)
        {
            ShowBadge();
            return;
        }
        profileCanvas?.SetActive(true);
        // The defaults are stored before the player types anything, so closing the editor or
        // saving a blank name still leaves a name to show.
        Store.SetString(StoreKeys.Name, ProfileName.Default);
        Store.SetInt(StoreKeys.Avatar, AvatarScript.NoAvatar);
        if (playerAvatar is not null)
            playerAvatar.Picture = defaultAvatar;
        if (playerImage is not null)
            playerImage.Picture = defaultAvatar;
        if (playerName is not null)
            playerName.Content = " ";
    }

    public void OnAvatarClick(int no)
    {
        ShowOnlyHighlighter(no);
        avatarSelected = no;
        if (playerAvatar is not null)
            playerAvatar.Picture = AvatarScript.PictureOf(avatars, no);
    }

    /// <summary>Says under the name field why a name was not taken.</summary>
    public const string BlankNameHint = "A name needs a letter you can see, so the old one is kept. Type one, or SAVE to keep it.";

    /// <summary>
    /// Validates first and writes afterwards, so a refused name leaves the stored avatar and the
    /// first-time flag untouched too.
    /// </summary>
    public void OnSave()
    {
        var typed = ProfileName.Clean(nameInputField?.Text);
        if (ProfileName.ShowsNothing(typed))
        {
            // Nothing is saved: the field gets the kept name back and says why, and a second SAVE keeps it.
            SetInput(ProfileName.Shown(Store.GetString(StoreKeys.Name)));
            // Must follow SetInput, which empties the hint.
            if (nameHint is not null)
                nameHint.Content = BlankNameHint;
            return;
        }
        Store.SetInt(StoreKeys.Avatar, avatarSelected);
        Store.SetString(StoreKeys.Name, typed);
        Store.SetInt(StoreKeys.IsFirstTimePP, 1);
        profileCanvas?.SetActive(false);
        // Reads the name and avatar back from the store, so it has to come after the writes above.
        ShowBadge();
        ShowDailyRewardsOnce();
        SetInput("");
    }

    public void OnPlayerProfileClick()
    {
        profileCanvas?.SetActive(true);
        // Before the first save or close there is no choice to restore, so the editor keeps what
        // OnStart put there.
        if (Store.GetInt(StoreKeys.IsFirstTimePP) == 0)
            return;
        var stored = Store.GetInt(StoreKeys.Avatar);
        // NoAvatar is not a picture chosen by the player, so the editor preselects index 0 in its
        // place; a save without another click then stores 0.
        var a = stored == AvatarScript.NoAvatar ? 0 : stored;
        ShowOnlyHighlighter(a);
        if (playerAvatar is not null)
            playerAvatar.Picture = AvatarScript.PictureOf(avatars, a);
        avatarSelected = a;
        SetInput("");
    }

    /// <summary>
    /// Closes without storing the typed name or the chosen avatar, but counts as having seen the
    /// editor. The tabs are put back so that the next opening starts on the name and avatar tab.
    /// </summary>
    public void OnCloseProfile()
    {
        profileCanvas?.SetActive(false);
        profilePanel?.SetActive(true);
        statsPanel?.SetActive(false);
        Store.SetInt(StoreKeys.IsFirstTimePP, 1);
        ShowDailyRewardsOnce();
        SetInput("");
    }

    public void OnStatsClick()
    {
        profilePanel?.SetActive(false);
        statsPanel?.SetActive(true);
    }

    /// <summary>Back from the stats tab to the name and avatar tab.</summary>
    public void OnProfileTabClick()
    {
        statsPanel?.SetActive(false);
        profilePanel?.SetActive(true);
    }

    private void ShowBadge()
    {
        if (playerName is not null)
            playerName.Content = ProfileName.Shown(Store.GetString(StoreKeys.Name));
        if (playerImage is not null)
            playerImage.Picture = AvatarScript.PictureOf(avatars, Store.GetInt(StoreKeys.Avatar));
    }

    private void ShowDailyRewardsOnce()
    {
        if (Store.GetInt(StoreKeys.DRShown) != 0)
            return;
        // The first day's gift may have opened the calendar already on entering the menu: once a visit is enough.
        if (dailyRewardsPanel?.GetComponent<OpenedThisVisit>() is not { opened: true })
            dailyRewardsPanel?.SetActive(true);
        // Set even when the panel had already been open this visit, so later saves and closes do
        // not open it either.
        Store.SetInt(StoreKeys.DRShown, 1);
    }

    private void ShowOnlyHighlighter(int index)
    {
        for (var i = 0; i < highlighters.Count; i++)
            highlighters[i].SetActive(i == index);
    }

    /// <summary>
    /// Emptying the hint here means that a caller with something to say must set it after this
    /// call.
    /// </summary>
    private void SetInput(string text)
    {
        if (nameHint is not null)
            nameHint.Content = "";
        if (nameInputField is null)
            return;
        nameInputField.Text = text;
        // Set after the text, so a change callback raised by the assignment could not clear the
        // new value. It is true for exactly one space, and any other text turns the removal off.
        _spaceShown = text == " ";
    }

    private void DropStartingSpace(string text)
    {
        if (nameHint is not null)
            nameHint.Content = "";
        if (!_spaceShown)
            return;
        // Cleared before the field is written below, so a callback raised by that write would stop
        // at the check above.
        _spaceShown = false;
        // Typing A after the space gives " A", which becomes "A". A lone space is left alone, and
        // text that does not start with a space is kept as typed.
        if (text.Length > 1 && text[0] == ' ' && nameInputField is not null)
            nameInputField.Text = text[1..];
    }
}
