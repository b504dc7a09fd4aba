using Ironshift.Game.Mission;
using Ironshift.Game.Player.Weapons;
using Ironshift.Game.Progress;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.World.Pickups;

/// <summary>A bullet upgrade: the guns of every armed body switch to bullet kind <see cref="no"/>, and the pickup comes back a few seconds later.</summary>
public sealed class BulletPickup : Behaviour
{
    public const float ReturnMin = 5f;
    public const float ReturnMax = 10f;

    public int no;
    public AudioSource? source;

    [Optional("the changers found when the pickup is taken")]
    public List<BulletChanger> changer = [];

    [Optional("a pickup may be taken silently")]
    public AudioClip? pickupSound;

    /// <summary>What the player sees; hidden while the pickup is away.</summary>
    public SceneObject? visual;

    /// <summary>True while the pickup can be taken.</summary>
    public bool Shown { get; private set; } = true;

    protected override void OnTriggerEnter(Contact contact)
    {
        if (!Shown || !contact.Other.CompareTag(Tags.BulletPicker))
            return;
        changer = Scene.FindComponents<BulletChanger>();
        if (changer.Count == 0)
            return;
        foreach (var guns in changer)
            guns.UpdateBullets(no);
        source?.PlayOneShot(pickupSound);
        UIManager.instance?.BulletsUpgradeMsg();
        Show(false);
        Schedule(nameof(ReActivate), Random.Range(ReturnMin, ReturnMax));
    }

    public void ReActivate() => Show(true);

    // Only the look and the trigger go: hiding the pickup's own object would cancel its return with it.
    private void Show(bool shown)
    {
        Shown = shown;
        visual?.SetActive(shown);
        if (GetComponent<Collider>() is { } trigger)
            trigger.Enabled = shown;
    }
}
