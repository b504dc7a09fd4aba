namespace Ironshift.Platform.Animation;

/// <summary>Where a layer stands: its state, and how many passes of the state's clip have played (the whole part counts loops).</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop, float Speed)
{
    public bool IsName(string name) => Name == name;
}
