using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Enemies;

/// <summary>The templates gunners spawn: the soldiers' round, the creatures' bolt, the burst where one falls, the creatures' magic zone.</summary>
public sealed record GunnerTemplates(SceneObject? Bullet, SceneObject? CreatureBolt, SceneObject? DeathBurst, SceneObject? MagicZone);
