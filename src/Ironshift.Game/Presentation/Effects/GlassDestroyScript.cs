using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>Switches on the component that breaks the glass, at the moment an animation asks.</summary>
public sealed class GlassDestroyScript : Behaviour
{
    public Behaviour? obj;

    public void ObjEnabler()
    {
        if (obj.Exists())
            obj.Enabled = true;
    }
}
