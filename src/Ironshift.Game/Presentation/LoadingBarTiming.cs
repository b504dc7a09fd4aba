namespace Ironshift.Game.Presentation;

/// <summary>How one screen's loading bar runs: seconds per step, whether the load starts at 0 % and waits for 99 %.</summary>
public sealed record LoadingBarTiming(float StepSeconds, bool LoadFirst, bool HoldUntilReady);
