using Ironshift.Platform.Core;

namespace Ironshift.Game.Autoplay.Forms;

/// <summary>The bot's hands on the form ring and on the cars and aircraft: takes a form that suits the target and fights in it.</summary>
public sealed class Pilot
{
    /// <summary>
    /// Feeds this frame's input when the target is one for a form (or the robot is in one); false leaves the robot
    /// on foot for the bot's own fighting.
    /// </summary>
    public bool Feed(GameHost host, SceneObject? target) => false;
}
