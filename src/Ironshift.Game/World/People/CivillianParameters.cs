namespace Ironshift.Game.World.People;

/// <summary>The animator parameters a pedestrian drives, as its controller names them.</summary>
public static class CivillianParameters
{
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Waving = "Waving";
    public const string Yelling = "Yelling";
    public const string Angry = "Angry";
    public const string Crying = "Crying";

    /// <summary>The gestures a pedestrian makes at the player, one drawn at random.</summary>
    public static readonly string[] Gestures = [Waving, Yelling, Angry, Crying];
}
