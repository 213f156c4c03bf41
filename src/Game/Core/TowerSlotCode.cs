using System.Globalization;

namespace Game.Core;

/// <summary>A saved tower slot, "level/gun": a floor level 0 to 4 and a gun kind 0 to 7.</summary>
public static class TowerSlotCode
{
    public const int MaxTowerLevel = 4;
    public const int MaxGunKind = 7;

    public static string Encode(int towerLevel, int gunType) =>
        towerLevel.ToString(CultureInfo.InvariantCulture) + "/" + gunType.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads the first two numbers of the text split at "/" (empty pieces dropped); false when they are not a valid slot.</summary>
    public static bool TryDecode(string? text, out int towerLevel, out int gunType)
    {
        towerLevel = 0;
        gunType = 0;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        var pieces = text.Split('/', StringSplitOptions.RemoveEmptyEntries);
        return pieces.Length >= 2
            && int.TryParse(pieces[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out towerLevel)
            && int.TryParse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out gunType)
            && towerLevel is >= 0 and <= MaxTowerLevel
            && gunType is >= 0 and <= MaxGunKind;
    }
}
