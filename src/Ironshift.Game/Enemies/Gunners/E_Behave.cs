namespace Ironshift.Game.Enemies.Gunners;

/// <summary>How a gunner starts; only <see cref="Walk"/> changes anything (it patrols).</summary>
public enum E_Behave
{
    Idle = 0,
    Walk = 1,
    Chase = 2,
    Attack = 3,
}
