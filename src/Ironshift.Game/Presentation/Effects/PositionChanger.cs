using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>Moves to <see cref="startPos"/> whenever it is enabled.</summary>
public sealed class PositionChanger : Behaviour
{
    public Transform? startPos;

    protected override void OnEnable()
    {
        if (startPos.Exists())
            Transform.Position = startPos.Position;
    }
}
