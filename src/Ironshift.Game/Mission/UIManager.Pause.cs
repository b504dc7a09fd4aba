using Ironshift.Game.Services;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;

namespace Ironshift.Game.Mission;

/// <summary>Pause and resume, with the advertising calls around them; the pause control toggles them.</summary>
public sealed partial class UIManager
{
    private readonly List<AudioSource> _muted = [];

    public Ironshift.Platform.UI.Text? pauseText;

    public bool Paused { get; private set; }

    protected override void OnUpdate()
    {
        // Pausing under the loading screen would stop its bar behind the player's back.
        if (!Input.WasPressed(GameAction.Pause) || panelShown || revivePanel is { ActiveSelf: true } || loadingScreen is { ActiveSelf: true })
            return;
        if (Mission is { ArenaIntroSkippable: true })
        {
            Mission.SkipArenaIntro();
            return;
        }
        // While paused the pause screen's own input takes back, so it can close a dialog over it first.
        if (!Paused)
            OnPause();
        else if (pauseScreen is null)
            OnResume();
    }

    public void OnPause()
    {
        if (AdsManager.WhenAdsAllowed(Store) is { } ads)
        {
            ads.HideBanner();
            ads.ShowInterstitial();
        }
        myAudio?.PlayOneShot(pauseSound);
        _muted.Clear();
        // The HUD's own source stays audible so the pause sound is heard.
        foreach (var source in Scenes.FindComponents<AudioSource>().Where(s => s != myAudio))
        {
            source.Mute = true;
            _muted.Add(source);
        }
        Time.TimeScale = 0f;
        Input.CursorLocked = false;
        pauseScreen?.SetActive(true);
        Mission?.activePlayer?.SetActive(false);
        Paused = true;
    }

    public void OnResume()
    {
        myAudio?.PlayOneShot(clickSound);
        foreach (var source in _muted)
        {
            if (source.Exists())
                source.Mute = false;
        }
        _muted.Clear();
        Time.TimeScale = 1f;
        Mission?.activePlayer?.SetActive(true);
        pauseScreen?.SetActive(false);
        if (AdsManager.WhenAdsAllowed(Store) is { } ads)
        {
            ads.HideBanner();
            ads.ShowBanner();
        }
        Paused = false;
    }
}
