using System.Numerics;
using Ironshift.Game.Enemies.Brutes;
using Ironshift.Game.Enemies.ThirdPerson;
using Ironshift.Game.Player.Weapons;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>
/// The short intros of the two brutes, each played once a mission: the brute arrives in a street, then stomps
/// the glass out; the guns stop firing through it and the screen fades in and out. Every brute that comes clears
/// the living third-person enemies first, whether or not its intro plays.
/// </summary>
public sealed partial class GameManager
{
    public const float IntroFadeWait = 0.8f;
    public const float IntroFadeOutWait = 1f;

    /// <summary>How long each of a brute's two intro pieces lasts: the gorilla's, then the hammer giant's.</summary>
    public static readonly (float First, float Second) GorillaIntro = (5f, 1.75f);

    public static readonly (float First, float Second) HammerIntro = (4.5f, 6.2f);

    /// <summary>The gorilla's two intro pieces, then the hammer giant's.</summary>
    public SceneObject[] cutScenes = [];

    /// <summary>Where each of <see cref="cutScenes"/> plays.</summary>
    public Vector3[] cutscenePos = [];

    public bool gorillaPlayedOnce;
    public bool hammerPlayedOnce;

    [Optional("the third-person enemies found when the last brute came")]
    public EnemyControllerWrap[] enemies = [];

    /// <summary>True while a brute's intro is on screen: the brutes hold back, as the player cannot see them.</summary>
    public bool BruteIntroPlaying { get; private set; }

    public IEnumerator<Wait> GorillaCutscene() => BruteIntro(MyType.Gorilla);

    public IEnumerator<Wait> HammerCutscene() => BruteIntro(MyType.Hammer);

    /// <summary>Removes every living third-person enemy, so the spawner may let others out in their place.</summary>
    public void DestroyExistingEnemies()
    {
        enemies = [.. Scene.FindComponents<EnemyControllerWrap>()];
        foreach (var enemy in enemies)
        {
            if (!enemy.Exists() || enemy.Death)
                continue;
            Remove(enemy.Object);
            totalEnemiesSpawned--;
        }
    }

    /// <summary>Lets go of every gun's fire and missile buttons, so none keeps firing through an intro.</summary>
    public void HandleShooting()
    {
        IEnumerable<FireButtonShooter> guns = [.. Scene.FindComponents<PlayerShooting>(), .. Scene.FindComponents<PlayerShootingSev>()];
        foreach (var gun in guns)
            (gun.isMissile, gun.isShooting) = (false, false);
    }

    private IEnumerator<Wait> BruteIntro(MyType kind)
    {
        if (gameComplete)
            yield break;
        DestroyExistingEnemies();
        var gorilla = kind == MyType.Gorilla;
        if (gorilla ? gorillaPlayedOnce : hammerPlayedOnce)
            yield break;
        if (gorilla)
            gorillaPlayedOnce = true;
        else
            hammerPlayedOnce = true;
        var first = gorilla ? 0 : 2;
        var (firstWait, secondWait) = gorilla ? GorillaIntro : HammerIntro;
        BruteIntroPlaying = true;
        HandleShooting();
        Hud?.FadeIn();
        yield return Wait.Seconds(IntroFadeWait);
        var opening = IntroPiece(first);
        yield return Wait.Seconds(firstWait);
        opening?.SetActive(false);
        var closing = IntroPiece(first + 1);
        yield return Wait.Seconds(secondWait);
        Hud?.FadeOut();
        closing?.SetActive(false);
        yield return Wait.Seconds(IntroFadeOutWait);
        Hud?.EnableControls();
        BruteIntroPlaying = false;
        Remove(opening);
        Remove(closing);
    }

    private SceneObject? IntroPiece(int index) =>
        index < cutScenes.Length && cutScenes[index] is { } template
            ? Spawn(template, index < cutscenePos.Length ? cutscenePos[index] : template.Transform.Position, template.Transform.Rotation)
            : null;
}
