using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Services;

namespace Ironshift.Game.Services;

/// <summary>The panel of the game's own cross-promotion pictures: one at a time, with the game frozen and silent.</summary>
public sealed class CustomAds : Behaviour
{
    private static readonly HostStatic<CustomAds> _instance = new();

    public static CustomAds? instance { get => _instance.Value; set => _instance.Value = value; }

    /// <summary>Addresses, in the same order as <see cref="ads"/> (settings).</summary>
    public List<string> links = [];
    public List<SceneObject> ads = [];
    public SceneObject? canvas;

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            RemoveSelf();
            return;
        }
        instance = this;
    }

    public void ShowAd()
    {
        if (ads.Count == 0)
            return;
        canvas?.SetActive(true);
        ads[Random.Range(0, ads.Count)].SetActive(true);
        Time.TimeScale = 0f;
        AudioMixer.Of(Host).ListenerVolume = 0f;
    }

    public void LoadLink(int no)
    {
        if (no >= 0 && no < links.Count)
            Device.Of(Host).OpenAddress(links[no]);
        Close();
    }

    public void Close()
    {
        canvas?.SetActive(false);
        foreach (var picture in ads)
            picture.SetActive(false);
        Time.TimeScale = 1f;
        AudioMixer.Of(Host).ListenerVolume = 1f;
    }
}
