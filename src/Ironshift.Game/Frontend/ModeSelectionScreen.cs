using Ironshift.Game.Progress;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Storage;

namespace Ironshift.Game.Frontend;

/// <summary>
/// The separate mode screen: a mode card sets the mode number on the scene's <see cref="LevelSelectionScript"/>
/// and opens the level list for it. Modes 4 and 5 stay shut until their flags are set.
/// </summary>
public sealed class ModeSelectionScreen : Behaviour
{
    public SceneObject? modeList;
    public SceneObject? levelList;
    public SceneObject? lockedNotice;
    public AudioClip? clickSound;

    public void OnModeClick(int no)
    {
        GetComponent<AudioSource>()?.PlayOneShot(clickSound);
        if (LevelSelectionScript.instance is not { } selection || LevelSelection.Cap(no) is null)
            return;
        if (!IsOpen(no))
        {
            lockedNotice?.SetActive(true);
            return;
        }
        selection.modeNumber = no;
        modeList?.SetActive(false);
        levelList?.SetActive(true);
    }

    public void CloseNotice() => lockedNotice?.SetActive(false);

    /// <summary>True when the mode's card leads on: modes 4 and 5 need their unlock flags.</summary>
    public bool IsOpen(int mode) => IsOpenIn(Store, mode);

    public static bool IsOpenIn(ProgressStore store, int mode) => mode switch
    {
        Modes.MinesAndMissiles => store.GetInt(StoreKeys.M4Unlocked) != 0,
        Modes.Zombie => store.GetInt(StoreKeys.M5Unlocked) != 0,
        _ => true,
    };
}
