using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

/// <summary>What a skin set dresses on a robot: the body renderers, the leg renderers and the foot trails by trail index.</summary>
public sealed record RobotParts(
    IReadOnlyList<MeshRenderer> RobotBody,
    IReadOnlyList<MeshRenderer> RobotLegs,
    IReadOnlyList<SceneObject> RightFootTrails,
    IReadOnlyList<SceneObject> LeftFootTrails);
