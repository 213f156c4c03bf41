/*
 * Checks two rules about static state by reflection over the game's assembly. The first test
 * records each mutable static after an install, overwrites it with a different value, installs a
 * second runtime and expects the recorded values back. The second collects the public static
 * fields and properties of collection type and asks whether each reports itself writable. Both
 * start from GameTypes, so a type added to the game is covered without editing the tests.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;

namespace Game.Tests.Core;

/// <summary>
/// What the game keeps in statics outlives a runtime. A new runtime (a test, a bot's run) must start from the same
/// statics as the first, and a table every run reads must be one no caller can write.
/// </summary>
public sealed class StaticStateTests
{
    /// <summary>
    /// Non-public statics are included so that the private fields behind auto-properties are found;
    /// the table test therefore filters for public members itself.
    /// </summary>
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Types marked CompilerGenerated, such as closure classes, are left out: they may cache
    /// delegates in static fields that an install has no reason to reset.
    /// </summary>
    private static readonly Type[] GameTypes = [.. typeof(GameApp).Assembly.GetTypes().Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)))];

    /// <summary>Every static a run can change: not constant, not read-only (auto-properties with a setter included).</summary>
    private static List<FieldInfo> MutableStatics() =>
        [.. GameTypes.SelectMany(t => t.GetFields(Statics)).Where(f => !f.IsLiteral && !f.IsInitOnly)];

    [Fact]
    public void EveryMutableStaticIsBackToItsStartWhenANewRuntimeStarts()
    {
        var fields = MutableStatics();
        // Guards the search itself: with an empty list the final Assert.All would pass without
        // checking anything.
        Assert.Contains(fields, f => f.DeclaringType == typeof(Game.Battle.LevelManager) && f.Name == "THIS");
        Assert.Contains(fields, f => f.DeclaringType == typeof(Game.Screens.EndGameCanvas) && f.Name == "count");

        // The baseline is taken after an install, not before it. The second install uses another
        // seed, so a static whose starting value depends on the seed fails too.
        GameApp.Install(Runtime.CreateHeadless(1));
        var start = fields.ToDictionary(f => f, f => f.GetValue(null));
        foreach (var field in fields)
        {
            field.SetValue(null, Changed(field.FieldType, start[field]));
        }

        GameApp.Install(Runtime.CreateHeadless(2));

        // Boxed numbers and bools compare by value, and null equals null. Other objects use their
        // own Equals, so a static given a fresh object at each install fails unless that type
        // compares by content.
        Assert.All(fields, f => Assert.True(Equals(start[f], f.GetValue(null)), $"{f.DeclaringType!.Name}.{f.Name} outlived its runtime"));
    }

    [Fact]
    public void EveryPublicStaticTableIsReadOnly()
    {
        var tables = new List<(string Name, object Value)>();
        foreach (var type in GameTypes)
        {
            foreach (var field in type.GetFields(Statics).Where(f => f.IsPublic && IsTable(f.FieldType)))
            {
                tables.Add(($"{type.Name}.{field.Name}", field.GetValue(null)!));
            }

            // An auto-property is listed only here, since its private backing field was filtered
            // out by the loop above.
            foreach (var property in type.GetProperties(Statics).Where(p => p.GetMethod is { IsPublic: true } && IsTable(p.PropertyType)))
            {
                tables.Add(($"{type.Name}.{property.Name}", property.GetValue(null)!));
            }
        }

        Assert.Contains(tables, t => t.Name == "FirstLaunch.TowerHealths");
        Assert.All(tables, t => Assert.False(Writable(t.Value), $"{t.Name} can be written"));
    }

    /// <summary>
    /// A string is a sequence of characters and would otherwise count as a table.
    /// </summary>
    private static bool IsTable(Type type) => type != typeof(string) && typeof(IEnumerable).IsAssignableFrom(type);

    /// <summary>
    /// Array elements can be replaced, so arrays count as writable outright. Lists and dictionaries
    /// answer through IsReadOnly; other types, a HashSet for example, are asked through each
    /// ICollection&lt;T&gt; they implement, and a type with none counts as not writable.
    /// </summary>
    private static bool Writable(object table) => table switch
    {
        Array => true,
        IList list => !list.IsReadOnly,
        IDictionary map => !map.IsReadOnly,
        _ => table.GetType().GetInterfaces()
            .Where(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>))
            .Any(i => !(bool)i.GetProperty(nameof(ICollection<int>.IsReadOnly))!.GetValue(table)!),
    };

    /// <summary>A value other than <paramref name="start"/> for a static of <paramref name="type"/>.</summary>
    private static object Changed(Type type, object? start)
    {
        if (type == typeof(int))
        {
            return (int)start! + 7;
        }

        if (type == typeof(float))
        {
            return (float)start! + 7f;
        }

        if (type == typeof(bool))
        {
            return !(bool)start!;
        }

        // An interface or abstract class cannot be instantiated, so the first concrete type that
        // fits stands in, looked for in the tests first and then in the game.
        var concrete = type.IsInterface || type.IsAbstract
            ? typeof(StaticStateTests).Assembly.GetTypes().Concat(GameTypes).First(t => type.IsAssignableFrom(t) && !t.IsInterface && !t.IsAbstract)
            : type;
        // No constructor runs, so making the marker has no side effects. Its fields hold only
        // defaults, so code run by the second install must not depend on them.
        return RuntimeHelpers.GetUninitializedObject(concrete);
    }
}
