namespace Ironshift.Game.Player.Weapons;

/// <summary>A weapon of a car or air form, fired from its gun and missile buttons.</summary>
public sealed class CarShooterRev : FireButtonShooter;
