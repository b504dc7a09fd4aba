/*
 * Guards the layering twice over. The first test takes each pair in the Forbidden table and looks
 * for the second name among the assembly references of the first. The second test works on types:
 * FrontendUses asks the ArchUnitNET model, built on first use and then shared, which front-end
 * types the four gameplay areas depend on, and fails on names outside _allowed.
 */
using ArchUnitNET.Loader;
using Ironshift.Game.Mission;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Tests.Architecture;

public sealed class LayerRulesTests
{
    private const string Frontend = "Ironshift.Game.Frontend";

    // The mission, player, enemy and world code reach the front end only for the two choices it hands over.
    private static readonly string[] _areas = ["Ironshift.Game.Mission", "Ironshift.Game.Player", "Ironshift.Game.Enemies", "Ironshift.Game.World"];
    private static readonly string[] _allowed = ["LevelSelectionScript", "CharacterSelection"];

    private static readonly Lazy<ArchUnitNET.Domain.Architecture> _game =
        new(() => new ArchLoader().LoadAssemblies(typeof(GameManager).Assembly).Build());

    public static TheoryData<string, string> Forbidden => new()
    {
        { "Ironshift.Platform", "Ironshift.Game" },
        { "Ironshift.Platform", "Ironshift.Desktop" },
        { "Ironshift.Platform", "Raylib-cs" },
        { "Ironshift.Platform", "Ironshift" },
        { "Ironshift.Game", "Raylib-cs" },
        { "Ironshift.Game", "Ironshift.Desktop" },
        { "Ironshift.Game", "Ironshift" },
    };

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void A_layer_does_not_reference_the_layers_above_it_or_the_window_library(string layer, string forbidden)
    {
        // Single throws when the table names a layer that neither assembly bears, so a misspelt
        // row fails rather than passing unchecked.
        var assembly = new[] { typeof(Behaviour).Assembly, typeof(GameManager).Assembly }.Single(a => a.GetName().Name == layer);

        // Names are compared whole, so a reference to Ironshift.Game does not trip the row that
        // forbids Ironshift.
        Assert.DoesNotContain(forbidden, assembly.GetReferencedAssemblies().Select(static r => r.Name));
    }

    [Fact]
    public void Mission_player_enemy_and_world_code_use_the_front_end_only_for_the_mode_and_the_robot()
    {
        var unexpected = FrontendUses().Where(static u => !_allowed.Contains(u.To)).ToList();

        Assert.True(unexpected.Count == 0, "Front-end uses outside the two choices: " + string.Join(", ", unexpected));
    }

    /// <summary>
    /// The dot added to the area keeps the match on namespace borders: Ironshift.Game.World.Pickups
    /// counts as World, a namespace merely beginning with the same letters does not. The set folds
    /// repeated uses into one pair.
    /// </summary>
    private static HashSet<(string From, string To)> FrontendUses() =>
    [
        .. _game.Value.Types
            .Where(static t => _areas.Any(area => t.Namespace.FullName == area || t.Namespace.FullName.StartsWith(area + ".", StringComparison.Ordinal)))
            .SelectMany(static t => t.Dependencies.Select(d => (From: t, To: d.Target)))
            .Where(static p => p.To.Namespace.FullName == Frontend)
            .Select(static p => (TopLevel(p.From.Name), TopLevel(p.To.Name))),
    ];

    // A lambda's or a sequence's generated class counts as the class that wrote it.
    private static string TopLevel(string name) => name.Split('+')[0];
}
