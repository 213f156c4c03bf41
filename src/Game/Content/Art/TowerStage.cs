namespace Game.Content.Art;

/// <summary>How broken a tower floor looks.</summary>
public enum TowerStage
{
    Whole = 0,

    /// <summary>First damage stage: cracks and chipped edges.</summary>
    Cracked = 1,

    /// <summary>Second damage stage: heavy cracks, missing pieces, scorch.</summary>
    Broken = 2,
}
