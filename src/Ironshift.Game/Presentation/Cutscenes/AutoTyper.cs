using Ironshift.Game.Progress;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Presentation.Cutscenes;

/// <summary>The briefing's typed-out line for the mode being played, with a key click per character from its own audio source.</summary>
public sealed class AutoTyper : Behaviour
{
    public Text? textBox;

    /// <summary>Career and battle zone.</summary>
    public string text = "";

    /// <summary>Zombie mode.</summary>
    public string textMech = "Land into the city occupied by evil Zombots and clear the city!";

    /// <summary>Third-person mode.</summary>
    public string textBZ = "";

    /// <summary>Mines and missiles.</summary>
    public string textAB = "Avoid Mines & Missiles and Destroy your enemies!";

    /// <summary>Last robot standing.</summary>
    public string bombText = "IN THIS GAME YOU HAVE TO FIGHT FOR YOUR SURVIVAL. KILL ALL THE ENEMIES AND BE THE LAST ROBOT STANDING!";

    protected override void OnCreate() =>
        StartSequence(Typewriter.Type(textBox, TakeFor(MissionChoices.Mode), GetComponent<AudioSource>()));

    /// <summary>The text for <paramref name="mode"/>; its field is emptied, so it is typed once.</summary>
    public string TakeFor(int mode)
    {
        string taken;
        switch (mode)
        {
            case Modes.Career or Modes.BattleZone: (taken, text) = (text, ""); break;
            case Modes.ThirdPerson: (taken, textBZ) = (textBZ, ""); break;
            case Modes.MinesAndMissiles: (taken, textAB) = (textAB, ""); break;
            case Modes.Zombie: (taken, textMech) = (textMech, ""); break;
            case Modes.LastRobotStanding: (taken, bombText) = (bombText, ""); break;
            default: taken = ""; break;
        }
        return taken;
    }
}
