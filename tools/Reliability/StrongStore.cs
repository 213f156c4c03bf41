/*
 * Fills a preferences store through the game's own reset and then raises it to a strong player's
 * values. The reset comes first, because the settings after it are meant to stand over its
 * defaults, and Save comes last to write them all out.
 */
using Engine;
using Engine.Prefs;
using Game.Core;

namespace Reliability;

/// <summary>A player far along: six gold towers, each with its own gun at the top level.</summary>
public static class StrongStore
{
    public const int Towers = 6;
    public const int GoldFloor = 4;
    public const int TopGunLevel = 3;

    public static void WriteInto(IPreferences prefs, int seed)
    {
        var setup = new Runtime(RuntimeOptions.Headless(seed) with { Prefs = prefs });
        InitGame.ResetPlayerPref(setup);
        prefs.SetInt(PrefKeys.NumberTower, Towers);
        for (int i = 0; i < Towers; i++)
        {
            // The six values run from "4/1" to "4/6".
            prefs.SetString(PrefKeys.Indexed(PrefKeys.TowerCharacter, i), $"{GoldFloor}/{i + 1}");
        }

        for (int i = 0; i < FirstLaunch.GunKinds; i++)
        {
            prefs.SetInt(PrefKeys.Indexed(PrefKeys.GunLevel, i), TopGunLevel);
        }

        prefs.SetInt(PrefKeys.FirstGame, 1);
        prefs.Save();
    }
}
