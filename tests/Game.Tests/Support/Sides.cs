namespace Game.Tests.Support;

/// <summary>Cases for tests that hold for every gun kind on both columns.</summary>
public static class Sides
{
    /// <summary>(enemy side?, gun kind) for the seven kinds on each side.</summary>
    public static TheoryData<bool, int> EveryGunOnBothSides()
    {
        var data = new TheoryData<bool, int>();
        for (int kind = 1; kind <= 7; kind++)
        {
            data.Add(false, kind);
            data.Add(true, kind);
        }

        return data;
    }
}
