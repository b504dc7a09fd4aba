/*
 * Walks by reflection through the types of the assembly that holds GameManager and fails, naming
 * the culprits, if one declares a static field that is neither readonly nor const.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Ironshift.Game.Mission;

namespace Ironshift.Game.Tests;

public sealed class StaticStateRuleTests
{
    [Fact]
    public void The_game_keeps_no_changeable_static_field_so_hosts_side_by_side_share_nothing()
    {
        // Types marked as compiler-generated are skipped, since cached lambdas live there in
        // writable static fields. The mark is looked for on the type alone, so the backing field
        // of a static auto-property still counts.
        var found = typeof(GameManager).Assembly.GetTypes()
            .Where(type => type.GetCustomAttribute<CompilerGeneratedAttribute>() is null)
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(field => !field.IsInitOnly && !field.IsLiteral)
                .Select(field => $"{type.FullName}.{field.Name}"))
            .ToList();

        Assert.True(found.Count == 0, $"Keep these in a HostStatic, so each host has its own: {string.Join(", ", found)}");
    }
}
