using System.Numerics;

namespace Ironshift.Game.Mission;

/// <summary>The missile-strike target points around one robot body.</summary>
public sealed class MissilePoints
{
    public Vector3[] robotMissile = [];
}
