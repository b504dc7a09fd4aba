using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>Hint pointers at the controls: every 3 seconds of real time one of them, picked at random, shows.</summary>
public sealed class HandPointerHandler : Behaviour
{
    public const float CycleSeconds = 3f;

    public SceneObject[] handPointers = [];

    protected override void OnStart() => StartSequence(Cycle());

    /// <summary>Hides pointer <paramref name="no"/> (0-based) until the next turn.</summary>
    public void ClosePointer(int no)
    {
        if (no >= 0 && no < handPointers.Length)
            handPointers[no].SetActive(false);
    }

    private IEnumerator<Wait> Cycle()
    {
        while (true)
        {
            yield return Wait.RealSeconds(CycleSeconds);
            foreach (var pointer in handPointers)
                pointer.SetActive(false);
            if (handPointers.Length > 0)
                handPointers[Random.Range(0, handPointers.Length)].SetActive(true);
            yield return Wait.RealSeconds(CycleSeconds);
        }
    }
}
