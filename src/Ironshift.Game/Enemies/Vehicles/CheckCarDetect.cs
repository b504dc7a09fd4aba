using Ironshift.Platform.Core;

namespace Ironshift.Game.Enemies.Vehicles;

/// <summary>Marks a car's detection volume; it does nothing itself, others look for it.</summary>
public sealed class CheckCarDetect : Behaviour;
