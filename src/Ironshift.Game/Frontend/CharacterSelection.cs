using System.Globalization;
using System.Numerics;
using Ironshift.Game.Presentation;
using Ironshift.Game.Progress;
using Ironshift.Game.Services;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Services;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>
/// The robot-selection screen: browses the five robots on the showcase, buys locked ones with coins or a
/// rewarded video, and continues with the chosen robot. The static instance, and with it <see cref="GunCounter"/>,
/// stays readable after the screen's scene is unloaded; the gameplay scene reads it.
/// </summary>
public sealed class CharacterSelection : Behaviour
{
    public const string LevelSelectionScene = "Level Selection";
    public const string MenuScene = "Menu";

    private static readonly HostStatic<CharacterSelection> _instance = new();

    public static CharacterSelection? instance { get => _instance.Value; set => _instance.Value = value; }

    public int GunCounter;
    public int total = 4;
    public int selectedPlayer;
    public List<int> robotPrices = [0, 0, 0, 0];
    public List<SceneObject> playerContainer = [];
    public Text? car_rates;
    public Text? coinsText;
    public Button? nextButton;
    public SceneObject? buyButton;
    public SceneObject? confirmPanel;
    public SceneObject? congratsPanel;
    public SceneObject? notEnoughCoins;
    public SceneObject? loadingScreen;
    public Image? loadingFiller;
    public Text? percentText;
    public SceneLoadOperation? asyncLevelLoad;
    public AudioClip? btnSound;
    public AudioSource? source;

    private bool _discarded;

    /// <summary>True when the shown robot is robot 0 or bought.</summary>
    public bool ShownRobotOwned => GunCounter == 0 || Store.GetInt(StoreKeys.PlayerRobot(GunCounter)) == 1;

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            _discarded = true;
            Object.Remove();
            return;
        }
        // A screen opened again takes over from the one of an earlier visit and keeps its choice.
        if (instance is not null && instance != this)
        {
            GunCounter = instance.GunCounter;
            selectedPlayer = instance.selectedPlayer;
        }
        instance = this;
        Device.Of(Host).SleepTimeout = ScreenSleep.NeverSleep;
        AdsManager.WhenAdsAllowed(Store)?.ShowBanner();
    }

    protected override void OnEnable()
    {
        if (_discarded)
            return;
        source = GetComponent<AudioSource>();
        Log.Debug("Gun Counter: " + GunCounter.ToString(CultureInfo.InvariantCulture));
        ChangeRobots();
        CheckRobots();
        UpdateCarRates();
        UpdateCoins();
    }

    public void Next()
    {
        Log.Debug("Gun Counter: " + GunCounter.ToString(CultureInfo.InvariantCulture));
        PLayBtnSound();
        GunCounter = GunCounter + 1 > total ? 0 : GunCounter + 1;
        ShowChosenRobot();
    }

    public void Previous()
    {
        Log.Debug("Gun Counter: " + GunCounter.ToString(CultureInfo.InvariantCulture));
        PLayBtnSound();
        GunCounter = GunCounter <= 0 ? total : GunCounter - 1;
        ShowChosenRobot();
    }

    public void OnVehicleButtonClick(int no)
    {
        PLayBtnSound();
        if (Container() is { } container)
        {
            var index = 0;
            foreach (var variant in container.Children)
                variant.SetActive(index++ == no);
        }
        selectedPlayer = no;
    }

    /// <summary>Turns the stage back so the shown robot faces the front, as it stood when the screen opened.</summary>
    public void ResetRobotPos()
    {
        if (Container() is { Transform.Parent: { } stage })
            stage.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Puts the shown robot's variant back on its mark, facing the front.</summary>
    public void ResetCarPos()
    {
        if (Container() is { } container && selectedPlayer >= 0 && selectedPlayer < container.ChildCount)
        {
            var variant = container.Transform.GetChild(selectedPlayer);
            (variant.LocalPosition, variant.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        }
    }

    public void BuyRobot()
    {
        PLayBtnSound();
        if (GunCounter < 1 || GunCounter > robotPrices.Count)
            return;
        var affordable = Wallet.Coins(Store) >= robotPrices[GunCounter - 1];
        ShowOnly(!ShownRobotOwned && affordable ? confirmPanel : notEnoughCoins);
    }

    public void ConfirmPurchase()
    {
        PLayBtnSound();
        if (GunCounter < 1 || GunCounter > robotPrices.Count)
            return;
        Wallet.AddCoins(Store, -robotPrices[GunCounter - 1]);
        Store.SetInt(StoreKeys.PlayerRobot(GunCounter), 1);
        ShowPurchased();
    }

    /// <summary>The payout of a rewarded video: the shown robot becomes owned without coins.</summary>
    public void ConfirmPurchaseWithAd()
    {
        PLayBtnSound();
        if (GunCounter >= 1 && GunCounter <= 4)
            Store.SetInt(StoreKeys.PlayerRobot(GunCounter), 1);
        ShowPurchased();
    }

    public void CancelPurchase() => confirmPanel?.SetActive(false);

    public void off_obj() => notEnoughCoins?.SetActive(false);

    /// <summary>The continue button (named by the scene data; it hides the engine's start moment, which this screen does not use).</summary>
    public new void OnStart()
    {
        PLayBtnSound();
        Loading(LevelSelectionScene);
    }

    public void OnBack()
    {
        PLayBtnSound();
        Loading(MenuScene);
    }

    public void ChangeRobots()
    {
        foreach (var container in playerContainer)
            container.SetActive(false);
        Container()?.SetActive(true);
        OnVehicleButtonClick(selectedPlayer);
    }

    public void CheckRobots()
    {
        if (nextButton is not null)
            nextButton.Interactable = ShownRobotOwned;
    }

    public void UpdateCarRates()
    {
        var owned = ShownRobotOwned || GunCounter > robotPrices.Count;
        buyButton?.SetActive(!owned);
        if (car_rates is not null)
            car_rates.Content = owned ? "" : Amounts.Text(robotPrices[GunCounter - 1]);
    }

    public void UpdateCoins()
    {
        if (coinsText is not null)
            coinsText.Content = Amounts.Text(Wallet.Coins(Store));
    }

    public void PLayBtnSound()
    {
        if (source is not null && btnSound is not null)
            source.PlayOneShot(btnSound);
    }

    public void Loading(string LevelName)
    {
        if (asyncLevelLoad is not null)
            return;
        loadingScreen?.SetActive(true);
        StartSequence(LoadingBar.Run(Scenes, LevelName, loadingFiller, percentText, LoadingBar.Selection, load => asyncLevelLoad = load));
    }

    private void ShowChosenRobot()
    {
        ChangeRobots();
        CheckRobots();
        UpdateCarRates();
        ParticleColorChanger.instance?.ChangeColor();
    }

    private void ShowPurchased()
    {
        ShowOnly(congratsPanel);
        CheckRobots();
        UpdateCarRates();
        UpdateCoins();
    }

    // One dialog at a time: the one opening takes the place of any other still up (a video can pay out under "not enough coins").
    private void ShowOnly(SceneObject? panel)
    {
        foreach (var other in new[] { confirmPanel, congratsPanel, notEnoughCoins })
        {
            if (other != panel)
                other?.SetActive(false);
        }
        panel?.SetActive(true);
    }

    private SceneObject? Container() =>
        GunCounter >= 0 && GunCounter < playerContainer.Count ? playerContainer[GunCounter] : null;
}
