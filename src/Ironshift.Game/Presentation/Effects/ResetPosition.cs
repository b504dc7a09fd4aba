using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>Moves to <see cref="pos"/> whenever it is enabled.</summary>
public sealed class ResetPosition : Behaviour
{
    public Transform? pos;

    protected override void OnEnable()
    {
        if (pos.Exists())
            Transform.Position = pos.Position;
    }
}
