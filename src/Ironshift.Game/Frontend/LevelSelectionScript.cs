/*
 * Keeps the state of the mode-and-level screen and redraws the level lists from stored progress.
 * OnEnable goes back to career and refreshes the locks and lists, while OnStart publishes the
 * instance and stores level 1 as the current level. ModeSelected is the hub: it reads modeNumber
 * and hands that mode's panel, buttons, progress counter and highlighter to ShowCurrentLevels, so
 * modeNumber must be set before it is called. Locks, labels and markers are found by child
 * position, so reordering children in the scene breaks them.
 */
using Ironshift.Game.Progress;
using Ironshift.Game.Services;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>
/// The mode-and-level screen: six modes with their locks, the gem purchase of mode 4, and the level lists.
/// Owns the mode number the mission reads through <see cref="instance"/>, which outlives the scene.
/// </summary>
public sealed partial class LevelSelectionScript : Behaviour
{
    public const int ModePrice = 150;

    private static readonly HostStatic<LevelSelectionScript> _instance = new();

    public static LevelSelectionScript? instance { get => _instance.Value; set => _instance.Value = value; }

    public int modeNumber = Modes.Career;
    /// <summary>
    /// Holds the counter read by the last ShowCurrentLevels call, that is, the levels done in the
    /// mode shown; one more level than this is open.
    /// </summary>
    public int unlockedLevels;
    public int availableRanks;
    public List<Button> levels = [];
    public List<Button> levelsM2 = [];
    public List<Button> levelsM4 = [];
    public List<Button> levelsM6 = [];
    public List<SceneObject> levelSelection = [];
    public List<SceneObject> modeHighlighters = [];
    public SceneObject? ModeContainer;
    public SceneObject? LevelContainer;
    public SceneObject? MinsMode;
    public SceneObject? ZombieMode;
    public SceneObject? LRSMode;
    public SceneObject? buyModeScreen;
    public Text? buyModeText;
    public SceneObject? notEnoughMsg;
    public SceneObject? modeLockedPanel;
    public Text? modeLockedText;

    /// <summary>Says what opens a locked level the player clicked.</summary>
    public SceneObject? levelLockedPanel;
    public Text? levelLockedText;
    public SceneObject? ZombieModePanel;
    public Button? nextBtn;
    public List<SceneObject> rankBadges = [];
    public Text? lmsText;
    public SceneObject? handPointer;
    public SceneObject? newTag;
    public ScrollView? modeScroll;
    public SceneObject? loadingScreen;
    public Image? loadingFiller;
    public Text? percentText;
    public SceneLoadOperation? asyncLevelLoad;
    public string nextSceneName = "GamePlay";
    public string prevSceneName = "Character Selection";
    public AudioClip? clickSound;
    public AudioSource? source;
    public string otherGameLink = "";

    /// <summary>
    /// The mode is reset before ModeSelected, which would otherwise redraw the list of the mode
    /// left over from the last visit.
    /// </summary>
    protected override void OnEnable()
    {
        source = GetComponent<AudioSource>();
        modeNumber = Modes.Career;
        ModeUnlockCheck();
        ModeSelected();
        HideHandPointer();
    }

    protected override void OnStart()
    {
        instance = this;
        LevelContainer?.SetActive(false);
        SetLevelText();
        AdsManager.WhenAdsAllowed(Store)?.ShowBanner();
        // Gives the mission a valid level when the player goes on without clicking one;
        // OnLevelClick overwrites it.
        Store.SetInt(StoreKeys.CurrentLevel, 1);
        lmsText?.Object.SetActive(false);
    }

    /// <summary>
    /// A flag of 0 shows the mode's lock cover and any other value hides it. This changes just the
    /// covers; OnModeClick reads the flags again itself.
    /// </summary>
    public void ModeUnlockCheck()
    {
        Lock(MinsMode)?.SetActive(Store.GetInt(StoreKeys.M4Unlocked) == 0);
        Lock(ZombieMode)?.SetActive(Store.GetInt(StoreKeys.M5Unlocked) == 0);
        Lock(LRSMode)?.SetActive(Store.GetInt(StoreKeys.M6Unlocked) == 0);
    }

    /// <summary>
    /// Panel and highlighter indices are separate orders: Zombie uses panel 1 but highlighter 3,
    /// and LastRobotStanding panel 3 but highlighter 1. A mode number without a case changes
    /// nothing.
    /// </summary>
    public void ModeSelected()
    {
        switch (modeNumber)
        {
            case Modes.Career:
                ShowCurrentLevels(0, levels, StoreKeys.LevelsDone, 0);
                break;
            case Modes.BattleZone:
                // A null panel hides all the panels, and a null highlighter leaves the current
                // highlight as it is.
                ShowCurrentLevels(null, levelsM2, StoreKeys.LevelsDoneM2, null);
                break;
            case Modes.MinesAndMissiles:
                ShowCurrentLevels(2, levelsM4, StoreKeys.LevelsDoneM4, 2);
                break;
            case Modes.Zombie:
                // Zombie shares the levelsM2 buttons with BattleZone but has its own progress
                // counter, so those buttons must be redrawn on a change between the two.
                ShowCurrentLevels(1, levelsM2, StoreKeys.LevelsDoneM5, 3);
                break;
            case Modes.LastRobotStanding:
                ShowCurrentLevels(3, levelsM6, StoreKeys.LevelsDoneM6, 1);
                break;
        }
    }

    /// <summary>
    /// The career list sets the number of rounds: shorter lists are skipped once they run out, and
    /// buttons beyond the career count keep their text. Index 0 becomes "LEVEL 1".
    /// </summary>
    public void SetLevelText()
    {
        for (var i = 0; i < levels.Count; i++)
        {
            foreach (var list in new[] { levels, levelsM2, levelsM6, levelsM4 })
            {
                if (i < list.Count && Label(list[i]) is { } label)
                    label.Content = $"LEVEL {i + 1}";
            }
        }
    }

    public void SelectHighlighterMode(int no)
    {
        for (var i = 0; i < modeHighlighters.Count; i++)
            modeHighlighters[i].SetActive(i == no);
    }

    public void HideHandPointer()
    {
        // The pointer and the tag show until the stored flag is 1, so despite its name this method
        // can also turn them on.
        var show = Store.GetInt(StoreKeys.LMSPlayedOnce) != 1;
        handPointer?.SetActive(show);
        newTag?.SetActive(show);
    }

    /// <summary>The button list of the mode shown, or null for a mode without one.</summary>
    public List<Button>? ListOf(int mode) => mode switch
    {
        Modes.Career => levels,
        Modes.BattleZone or Modes.Zombie => levelsM2,
        Modes.MinesAndMissiles => levelsM4,
        Modes.LastRobotStanding => levelsM6,
        _ => null,
    };

    /// <summary>
    /// Redraws one mode's levels from its stored counter. Both indices may be null, as ModeSelected
    /// passes for BattleZone.
    /// </summary>
    private void ShowCurrentLevels(int? panel, List<Button> list, string counterKey, int? highlighter)
    {
        for (var i = 0; i < levelSelection.Count; i++)
            levelSelection[i].SetActive(i == panel);
        // All covers go back on before some are lifted, since a shared list may still show the
        // progress of another mode.
        foreach (var button in list)
            LevelLock(button)?.SetActive(true);
        unlockedLevels = Store.GetInt(counterKey);
        // The <= opens one level beyond those done: a counter of 0 opens the first button, and 2
        // opens the first three. The second condition stops at the end of the list once all levels
        // are done.
        for (var j = 0; j <= unlockedLevels && j < list.Count; j++)
        {
            list[j].Interactable = true;
            LevelLock(list[j])?.SetActive(false);
        }
        if (highlighter is { } shown)
            SelectHighlighterMode(shown);
    }

    /// <summary>
    /// Gives null for a missing parent or too few children, so callers can use ?. on buttons built
    /// without a lock, label or marker.
    /// </summary>
    private static SceneObject? ChildOf(SceneObject? parent, int index) =>
        parent is not null && index < parent.ChildCount ? parent.GetChild(index) : null;

    /// <summary>
    /// Child 3 is the lock on a mode button but the marker on a level button, so Lock and Marker
    /// must not be swapped.
    /// </summary>
    private static SceneObject? Lock(SceneObject? modeButton) => ChildOf(modeButton, 3);

    private static SceneObject? LevelLock(Button button) => ChildOf(button.Object, 1);

    private static Text? Label(Button button) => ChildOf(button.Object, 2)?.GetComponent<Text>();

    private static SceneObject? Marker(Button button) => ChildOf(button.Object, 3);
}
