using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Shattering;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>Breaks its object into flying pieces the moment it is enabled.</summary>
public sealed class ExplodeObjScript : Behaviour
{
    protected override void OnEnable() => (GetComponent<MeshShatter>() ?? Object.AddComponent<MeshShatter>()).Shatter();
}
