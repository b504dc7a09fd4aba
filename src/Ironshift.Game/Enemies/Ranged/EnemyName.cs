/*
 * Decides once, on creation, whether the tag shows, and if so fills it with a name drawn from the
 * list.
 */
using Ironshift.Game.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Enemies.Ranged;

/// <summary>The name tag over a rival in last robot standing; hidden in every other mode.</summary>
public sealed class EnemyName : Behaviour
{
    public new List<string> Name = [];

    [Optional("a tag with no text shows nothing")]
    public Text? TextName;

    public int lastNumber = -1;

    protected override void OnCreate()
    {
        var shown = GameManager.Rules.Ranked && Name.Count > 0;
        Object.SetActive(shown);
        TextName?.Object.SetActive(shown);
        if (!shown || TextName is null)
            return;
        // Without a mission the first name is used; the shown check has already ruled out an empty
        // list.
        var index = GameManager.instance is { } mission ? mission.GetRandom(0, Name.Count) : 0;
        lastNumber = index;
        TextName.Content = Name[index];
    }
}
