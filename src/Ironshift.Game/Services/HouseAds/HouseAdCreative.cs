using Ironshift.Game.Mission;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Services.HouseAds;

/// <summary>One house advertisement: what it promotes, in a headline, a line and an accent colour.</summary>
public sealed record HouseAdCreative(string Headline, string Line, string CallToAction, Colour Accent)
{
    /// <summary>The game's own modes and robots, which is all the house network advertises.</summary>
    public static IReadOnlyList<HouseAdCreative> All { get; } =
    [
        new("LAST ROBOT STANDING", "Twenty rival robots, one city. " + RankRule.FinishToWin + ".", "Enter the arena", new Colour(0.93f, 0.36f, 0.16f)),
        new("ZOMBIE MODE", "Two waves of the undead fill the streets. Hold the line.", "Clear the streets", new Colour(0.45f, 0.78f, 0.24f)),
        new("MINES & MISSILES", "Watch the ground, watch the sky, keep moving.", "Survive the strike", new Colour(0.95f, 0.72f, 0.12f)),
        new("NEW ROBOT IN THE GARAGE", "Five battle robots, five ways to level a block.", "Choose your robot", new Colour(0.25f, 0.62f, 0.98f)),
        new("BATTLE ZONE", "No objective. Just you, the city, and everyone in it.", "Roam the city", new Colour(0.82f, 0.28f, 0.74f)),
        new("30 DAYS OF REWARDS", "Come back every day. Day 30 opens every robot.", "Claim today's gift", new Colour(0.2f, 0.8f, 0.75f)),
    ];

    public static HouseAdCreative For(int creative) => All[(int)((uint)creative % (uint)All.Count)];
}
