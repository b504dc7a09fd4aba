/*
 * Holds one level's targets, enemy counts and mode flags for other mission code to read. The first
 * record created becomes the shared instance, and a later one that finds it still existing removes
 * its own object. In a ranked mode, enabling the record derives the two brute quotas from
 * totalKills, so that total must be set beforehand.
 */
using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>The objective record on each level object: targets, enemy counts, brute flags and which ending plays.</summary>
public sealed class LevelStats : Behaviour
{
    private static readonly HostStatic<LevelStats> _instance = new(releasedWithObject: true);

    public static LevelStats? instance { get => _instance.Value; set => _instance.Value = value; }

    public int cashReward;
    public SceneObject[] mainObjectives = [];
    public int robotEnemy;
    public int droneEnemy;
    public int tankEnemy;
    public int robotEnemyCars;
    public int points;
    public int totalKills;
    public int gorillasToKill;
    public int hammerToKill;
    public bool isGorilla;
    public bool isHammer;
    public bool isBoth;
    public bool isOne;
    public bool isTwo;
    public bool isThree;

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            Object.Remove();
            return;
        }
        instance = this;
    }

    protected override void OnEnable()
    {
        if (!GameManager.Rules.Ranked)
            return;
        // Integer division rounds down and replaces whatever quotas were set: 25 kills give 4
        // gorillas and 2 hammers.
        gorillasToKill = totalKills / 6;
        hammerToKill = totalKills / 10;
    }
}
